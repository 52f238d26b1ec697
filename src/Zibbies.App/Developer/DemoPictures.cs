using Zibbies.Engine.Assets;
using Zibbies.Engine.Rendering;

namespace Zibbies.App.Developer;

/// <summary>A few pictures for the demo: spread over the content's pictures folder, or drawn in code when there is none.</summary>
internal static class DemoPictures
{
    public static List<Sprite> Pick(ContentLibrary content, int count, float worldSize)
    {
        var folder = content.FullPath("pictures");
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList()
            : [];
        var sprites = new List<Sprite>(count);
        if (files.Count > 0)
        {
            // Evenly spaced through the sorted list, so the row shows a mix of folders and repeats run to run.
            for (var i = 0; i < count; i++)
            {
                var file = files[(int)((long)i * files.Count / count)];
                var texture = content.Texture(Path.GetRelativePath(content.Root, file));
                sprites.Add(new Sprite(texture.Name, texture, Math.Max(texture.Width, texture.Height) / worldSize));
            }
            return sprites;
        }
        Color[] colors = [new(0.95f, 0.4f, 0.35f), new(0.98f, 0.78f, 0.25f), new(0.4f, 0.8f, 0.45f), new(0.35f, 0.6f, 0.95f), new(0.7f, 0.45f, 0.9f)];
        for (var i = 0; i < count; i++)
        {
            var texture = GeneratedTextures.Disc("disc" + i, 128, colors[i % colors.Length]);
            sprites.Add(new Sprite(texture.Name, texture, 128 / worldSize));
        }
        return sprites;
    }
}
