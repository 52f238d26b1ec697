namespace Zibbies.App.Developer;

/// <summary>Turns its object about the vertical axis, so the card's quad narrows and widens as it spins.</summary>
internal sealed class DemoTurningCard : Zibbies.Engine.Component
{
    public float DegreesPerSecond { get; set; } = 60f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = angles.Y + DegreesPerSecond * GameObject.Runtime.Clock.DeltaTime };
    }
}
