/*
 * Chains the sprite definitions from the drawing classes into one lazy sequence, with the
 * 256-pixel app icon last.
 */
namespace ArtMaker;

/// <summary>Every sprite, in contact-sheet order.</summary>
static class Catalog
{
    public static IEnumerable<SpriteDef> All() =>
        Backgrounds.All().Concat(Wheel.All()).Concat(Board.All()).Concat(Buttons.All()).Concat(Icons.All())
            .Concat(Items.All()).Concat(Machines.All()).Concat(Decor.All()).Concat(Praise.All()).Concat(Scenery.All())
            .Append(AppIcon.Def(256));
}
