using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Menus.World.Pet;

/// <summary>
/// The menu pet's figure: the child's own pet at the stage it shows, drawn with its rigged look (the first
/// starting pet when there is none yet). It follows a newly chosen pet and a newly reached stage.
/// </summary>
public sealed class RigMenuZibby : Component, IMenuZibbySkeleton
{
    /// <summary>World units the figure stands tall, whatever the species and stage.</summary>
    public float height = 2.3f;

    internal int sortingOrder = 450;
    internal StringEvent ZibbySelectedEvent = GameChannels.Instance.ZibbySelectedEvent;

    private SkeletonRenderer? figure;
    private ZibbyStageLook? shown;
    private string animation = MenuZibbyClickable.IdleAnimName;
    private bool loop = true;

    public string? CurrentAnimation => animation;

    public float ScaleX
    {
        get => figure is { FlipX: true } ? -1f : 1f;
        set
        {
            if (figure != null) figure.FlipX = value < 0f;
        }
    }

    /// <summary>The stage drawn now.</summary>
    public ZibbyStageLook? ShownStage => shown;

    protected override void Awake()
    {
        ZibbySelectedEvent.AddListener(OnZibbySelected);
        ShowCurrentPet();
    }

    // Coming back from a game, the pet may have grown.
    protected override void OnEnable() => ShowCurrentPet();

    protected override void OnDestroy() => ZibbySelectedEvent.RemoveListener(OnZibbySelected);

    public void PlayAnimation(string name, bool loop)
    {
        animation = name;
        this.loop = loop;
        if (figure != null && figure.HasAnimation(name)) figure.SetAnimation(name, loop);
    }

    private void OnZibbySelected(AssetEvent _)
    {
        if (!Runtime.HasCurrent || Runtime.Current != GameObject.Runtime || IsDestroyed) return;
        ShowCurrentPet();
    }

    private void ShowCurrentPet()
    {
        var stage = CurrentStage();
        if (stage == shown) return;
        shown = stage;
        if (figure == null)
        {
            figure = ZibbyFigure.Create(stage, Transform, "Figure");
            figure.SortingOrder = sortingOrder;
        }
        else
        {
            ZibbyFigure.Show(figure, stage);
        }
        var scale = stage.ScaleFor(height);
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        PlayAnimation(animation, loop);
    }

    private static ZibbyStageLook CurrentStage()
    {
        var zibby = GameAssets.Current.PlayerData.CurrentZibby;
        var look = (zibby == null ? null : ZibbyLookCatalogue.TryGet(zibby.ZibbyID)) ?? ZibbyLookCatalogue.Get(ZibbyLookCatalogue.StartingIds[0]);
        return look.Stage(zibby == null ? 0 : (int)zibby.SelectedLevel);
    }
}
