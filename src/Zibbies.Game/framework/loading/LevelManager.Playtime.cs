namespace Zibbies.Game.Framework.Loading;

// The daily playtime limit (tracking, the check and the sleeping-pet screen) is built with the parent area;
// until then tracking records nothing and the check never covers the menu.
public sealed partial class LevelManager
{
    public DateTime startTime;

    public int DailyPlaytimeLimit => int.MaxValue;

    private void StartPlaytimeTracking() => startTime = DateTime.Now;

    private static void StopPlaytimeTracking() { }

    private static void CheckPlaytime() { }

    public void WakeUpButtonClicked() { }
}
