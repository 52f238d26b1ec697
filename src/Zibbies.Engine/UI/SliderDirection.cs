/*
 * Names the track end holding a slider's minimum, then the opposite end.
 */
namespace Zibbies.Engine.UI;

public enum SliderDirection : byte
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
