using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Platform.UI;

/// <summary>A sprite in the world, centred on its object: sprite pixels / pixels per unit × scale world units.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
}
