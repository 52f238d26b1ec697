namespace Zibbies.Game.Playroom;

/// <summary>What every instrument's room holds besides the instrument: the meter, the dancing crowd and the notes.</summary>
public sealed record PlayroomParts(PlayroomSlider Slider, ZibbyCrowd Crowd, FlyingNotes Notes);
