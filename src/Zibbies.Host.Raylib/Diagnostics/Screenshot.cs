using Raylib_cs;
using Zibbies.Engine.Diagnostics;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Diagnostics;

/// <summary>
/// Saves what the window shows as a PNG at any path. Raylib's own screenshot call drops the folder, so the
/// frame is read back and encoded here; call it after drawing and before the frame is presented.
/// </summary>
internal static unsafe class Screenshot
{
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Native.LoadImageFromScreen();
        try
        {
            var size = 0;
            using var type = ".png".ToUtf8Buffer();
            var data = Native.ExportImageToMemory(image, type.AsPointer(), &size);
            if (data == null || size <= 0)
            {
                Log.Error($"The screenshot could not be encoded as PNG.");
                return false;
            }
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, size));
            }
            finally
            {
                Native.MemFree(data);
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to '{path}': {exception.Message}");
            return false;
        }
        finally
        {
            Native.UnloadImage(image);
        }
    }
}
