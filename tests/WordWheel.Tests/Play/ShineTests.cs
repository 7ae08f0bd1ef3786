using WordWheel.Game.Play;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>A wheel letter's shine brightens it without washing the glyph into its tile.</summary>
public sealed class ShineTests : IDisposable
{
    readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Mid_sweep_every_letter_keeps_its_tile_contrast_and_still_gleams()
    {
        Assert.InRange(UIGamePan.TileShine.A, 0.15f, 1f);
        Assert.True(UIGamePan.TileShineSelected.A > 0f);
        // The harness skips drawing; this test reads what the window would paint.
        game.Scene.BuildDrawList = true;
        game.OpenLevel(0, 0, 0);
        // Hold tile 0, so one letter sweeps on the selected face too.
        game.Pointer(game.TilePixel(0), true);
        var letters = game.Wheel.Transform.Children.Select(t => t.Find("Text")!.GameObject.GetComponent<Text>()!).ToList();
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 400 && seen.Count < letters.Count; frame++)
        {
            game.Pointer(game.TilePixel(0), true);
            var cmds = game.Scene.DrawList.Commands.ToArray();
            for (int i = 1; i < cmds.Length; i++)
            {
                var c = cmds[i];
                if (c.Kind != DrawKind.Text) continue;
                // A shine copy follows its letter (or another copy of it) at the same place.
                int b = i;
                while (b > 0 && cmds[b - 1].Kind == DrawKind.Text && cmds[b - 1].Text == c.Text && cmds[b - 1].Center == c.Center) b--;
                if (b == i) continue;
                var letter = cmds[b];
                var owner = letters.FirstOrDefault(t => t.Value == c.Text);
                if (owner == null) continue;
                bool selected = owner.Transform.Parent == game.Wheel.Transform.GetChild(0);
                var paper = selected ? Palette.Amber : Palette.Cream;
                var ink = new Color(letter.Color.X, letter.Color.Y, letter.Color.Z, 1f);
                var gleam = ColorMath.Over(new Color(c.Color.X, c.Color.Y, c.Color.Z, c.Color.W), ink);
                Assert.True(ColorMath.Contrast(gleam, paper) >= ContrastTable.TileMinimum,
                    $"{c.Text} at {c.Color.W:F2} reads {ColorMath.Contrast(gleam, paper):F2}:1 on its tile");
                seen.Add(owner.Transform.Parent!.Name + owner.Value);
            }
        }
        Assert.True(letters.Count == seen.Count, string.Join(",", seen));
    }
}
