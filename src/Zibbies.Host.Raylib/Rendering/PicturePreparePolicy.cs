namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// When the window may decode announced pictures ahead of their first draw. The frame a game's scene is built
/// in has already spent most of its time, and decoding there too made it the longest of the transition; pictures
/// are then left to the next frames. A frame that only ever runs long (a slow machine) still gets one picture
/// after a while, so pictures of screens not shown yet are ready when those open.
/// </summary>
internal sealed class PicturePreparePolicy
{
    /// <summary>Decoding time allowed per frame; a frame stays under half of a 30 frames/s budget even on one core.</summary>
    public static readonly TimeSpan PrepareBudget = TimeSpan.FromMilliseconds(15);

    /// <summary>A frame that has spent this much before drawing starts no picture, so it stays well under 50 ms.</summary>
    public static readonly TimeSpan FrameSpentLimit = TimeSpan.FromMilliseconds(25);

    /// <summary>Frames in a row that may pass over waiting pictures before one is decoded anyway.</summary>
    public const int FramesPassedOverAtMost = 30;

    private int framesPassedOver;

    /// <summary>Whether another picture may be decoded now.</summary>
    /// <param name="frameSpent">Time the frame has taken so far, decoding included.</param>
    /// <param name="prepareSpent">Time this frame has spent decoding pictures ahead.</param>
    /// <param name="preparedThisFrame">Pictures this frame has decoded already.</param>
    public bool MayPrepare(TimeSpan frameSpent, TimeSpan prepareSpent, int preparedThisFrame)
    {
        if (preparedThisFrame == 0 && frameSpent >= FrameSpentLimit)
        {
            if (++framesPassedOver <= FramesPassedOverAtMost) return false;
        }
        else if (preparedThisFrame > 0 && (prepareSpent >= PrepareBudget || frameSpent >= FrameSpentLimit + PrepareBudget))
        {
            return false;
        }
        framesPassedOver = 0;
        return true;
    }
}
