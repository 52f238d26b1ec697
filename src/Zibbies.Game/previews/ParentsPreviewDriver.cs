using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.ParentArea;

namespace Zibbies.Game.Previews;

/// <summary>Opens the screen the preview asks for once the menu is up, and lets it settle.</summary>
public sealed class ParentsPreviewDriver : Component
{
    public const int FramesBeforeOpening = 20;

    public string screen = "profile";
    private int frames;

    protected override void Update()
    {
        if (++frames != FramesBeforeOpening) return;
        switch (screen)
        {
            case "sleeping":
                LevelManager.Instance?.ShowZibbySleepingCanvas();
                break;
            case "sleepy":
                LevelManager.Instance?.zibbySleepingPanel?.WarnSleepy();
                break;
            case "name":
                // A name with every letter the Latin alphabet lacks, to see that the font draws them.
                if (ParentAreaManager.Instance is { } area)
                {
                    area.PlayerData.PlayerName = "ČćĐđŠšŽž";
                    area.DisplayParentArea();
                    area.OpenChangeNamePanel();
                }
                break;
            case "pets":
                Menus.PetSelection.ZibbySelection.Instance?.Open();
                break;
            default:
                OpenTab(screen);
                break;
        }
    }

    private static void OpenTab(string tab)
    {
        var area = ParentAreaManager.Instance;
        if (area == null) return;
        area.DisplayParentArea();
        area.GetComponentsInChildren<ParentAreaButton>().FirstOrDefault(t => t.GameObject.Name == "Tab " + tab)?.Select();
    }
}
