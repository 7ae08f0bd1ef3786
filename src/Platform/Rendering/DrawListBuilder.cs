using WordWheel.Platform.Core;

namespace WordWheel.Platform.Rendering;

/// <summary>Walks the scene's canvases and renderers and fills the draw list.</summary>
public static class DrawListBuilder
{
    public static void Build(Scene scene, DrawList list)
    {
        list.Clear();
    }
}
