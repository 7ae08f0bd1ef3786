using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The kinds of place a theme can be: each has its own silhouettes, ambient motion and music.</summary>
public enum SceneryFamily { Garden, Sea, Mountain, City, Desert, Aurora }

/// <summary>What drifts through a family's sky, carried by the wind.</summary>
public enum MoteKind { Petals, Bubbles, Leaves, Fireflies, Sand, Snow }

/// <summary>
/// One theme's world: the sky's three stops, the far and near silhouettes, the family's detail layer
/// (a sun, lit windows, an aurora...), the motes in the air and the clouds. Every colour is opaque except
/// <see cref="Cloud"/>, which carries the clouds' alpha.
/// </summary>
public sealed record ThemeLook(
    SceneryFamily Family, int Variant,
    Color SkyTop, Color SkyMid, Color SkyBottom,
    Color Far, Color Near, Color Detail, Color Motes, Color Cloud, float Stars)
{
    /// <summary>What drifts through the sky.</summary>
    public MoteKind Drift => ThemeLooks.MotesOf(Family);
    /// <summary>The music played on this theme's level screens.</summary>
    public string Music => "main_" + (int)Family;

    /// <summary>The sky and the silhouettes, bare and under a cloud: what a text over the scenery sits on, opaque.</summary>
    public IEnumerable<Color> Ground()
    {
        foreach (var under in new[] { SkyTop, SkyMid, SkyBottom, Far, Near })
        {
            yield return under;
            yield return ColorMath.Over(Cloud, under);
        }
    }

    /// <summary>Every colour the scenery can put behind a text at some moment (clouds and motes drift), opaque.</summary>
    public IEnumerable<Color> Behind()
    {
        yield return SkyTop;
        yield return SkyMid;
        yield return SkyBottom;
        yield return Far;
        yield return Near;
        yield return Detail;
        foreach (var under in new[] { SkyTop, SkyMid, SkyBottom, Far, Near })
        {
            yield return ColorMath.Over(Cloud, under);
            yield return ColorMath.Over(Motes.WithAlpha(ThemeLooks.MoteAlpha), under);
        }
    }
}

/// <summary>
/// The look of every theme, keyed by its index so that any number of themes works. The shipped themes
/// get a family that suits their names and colours of their own; past them families take turns in a
/// fixed order (so neighbours never share one), and each later round through the families turns their
/// hues while keeping every colour's luminance, so contrasts hold in every round.
/// </summary>
public static class ThemeLooks
{
    public const int FamilyCount = 6;
    /// <summary>Rounds through the families before the hues come back.</summary>
    public const int VariantCount = 4;
    /// <summary>How opaque the motes are drawn.</summary>
    public const float MoteAlpha = 0.85f;

    static readonly float[] HueTurns = { 0f, 38f, -34f, 76f };

    static readonly ThemeLook[] Bases =
    {
        // A garden at sunrise: teal sky warming to rose, green hills, flower beds, petals on the wind.
        new(SceneryFamily.Garden, 0, Hex("#123C4A"), Hex("#2A5E62"), Hex("#7A4A64"),
            Hex("#1F5448"), Hex("#0D2F25"), Hex("#FFC98A"), Hex("#FFB8CC"), Hex("#FFE6DA").WithAlpha(0.16f), 0f),
        // The sea by moonlight: deep blues to aqua, an island with its lighthouse, waves, rising bubbles.
        new(SceneryFamily.Sea, 0, Hex("#0B1E4A"), Hex("#17467E"), Hex("#205E78"),
            Hex("#123A66"), Hex("#08223F"), Hex("#E8F4FF"), Hex("#BFEFFF"), Hex("#DDEBFF").WithAlpha(0.16f), 0.5f),
        // A mountain trail in alpenglow: peaks and pines, autumn leaves.
        new(SceneryFamily.Mountain, 0, Hex("#1B1640"), Hex("#3A3670"), Hex("#7A4E70"),
            Hex("#403D74"), Hex("#15142F"), Hex("#EDE6FF"), Hex("#FFC36B"), Hex("#EDE2FF").WithAlpha(0.16f), 0.35f),
        // The city at night: a skyline in a magenta haze, lit windows, fireflies of light.
        new(SceneryFamily.City, 0, Hex("#0A0A24"), Hex("#28154E"), Hex("#6A2660"),
            Hex("#2C2354"), Hex("#110B28"), Hex("#FFD36B"), Hex("#FFE08A"), Hex("#C9B8FF").WithAlpha(0.18f), 0.6f),
        // The desert road at sunset: mesas against an ember sky, dunes and cacti, blowing sand.
        new(SceneryFamily.Desert, 0, Hex("#2A1030"), Hex("#722A3A"), Hex("#94462A"),
            Hex("#642832"), Hex("#2C0F1E"), Hex("#FFB05A"), Hex("#FFD9A0"), Hex("#FFD6C2").WithAlpha(0.16f), 0.3f),
        // The northern sky: an aurora over snowy hills and pines, snowfall.
        new(SceneryFamily.Aurora, 0, Hex("#050B1E"), Hex("#0C2838"), Hex("#1D4658"),
            Hex("#2A4A66"), Hex("#0A1A2A"), Hex("#5CFFB0"), Hex("#FFFFFF"), Hex("#CFE6FF").WithAlpha(0.18f), 1f),
    };

    static readonly ThemeLook[] All = Build();

    // The shipped themes past the first six, named for their places; each family's second visit.
    static readonly ThemeLook[] Named =
    [
        .. All.Take(FamilyCount),
        // Rainforest: a green dusk under the canopy, mist, orchid petals.
        new(SceneryFamily.Garden, 1, Hex("#0B2A22"), Hex("#17483A"), Hex("#3C5A36"),
            Hex("#1C5236"), Hex("#082417"), Hex("#F4E6A2"), Hex("#FF9FCB"), Hex("#DFFFE6").WithAlpha(0.18f), 0f),
        // Autumn Woods: a rust and amber evening over the pines, falling leaves.
        new(SceneryFamily.Mountain, 1, Hex("#2A1430"), Hex("#64302A"), Hex("#844822"),
            Hex("#582C24"), Hex("#22100D"), Hex("#FFD9A0"), Hex("#FF8A3A"), Hex("#FFE2CC").WithAlpha(0.16f), 0.2f),
        // Island Hopping: a turquoise lagoon by night, the island's lighthouse, bubbles.
        new(SceneryFamily.Sea, 1, Hex("#082E46"), Hex("#0E5666"), Hex("#16646A"),
            Hex("#0E4A5A"), Hex("#052632"), Hex("#FFF2C8"), Hex("#C8FFF4"), Hex("#D8FFF8").WithAlpha(0.16f), 0.45f),
        // Starlit Voyage: deep space in violet, a nebula's glow over a far world, stardust.
        new(SceneryFamily.Aurora, 1, Hex("#06051A"), Hex("#16103C"), Hex("#2E1F5A"),
            Hex("#2A2660"), Hex("#0C0A24"), Hex("#C49CFF"), Hex("#FFFFFF"), Hex("#D8CCFF").WithAlpha(0.16f), 1f),
    ];

    /// <summary>How many themes have a look of their own before the families take turns.</summary>
    public static int NamedCount => Named.Length;

    /// <summary>Theme <paramref name="themeIndex"/>'s look; a negative index (bad data) gets the first theme's.</summary>
    public static ThemeLook For(int themeIndex)
    {
        if (themeIndex < 0) themeIndex = 0;
        return themeIndex < Named.Length ? Named[themeIndex] : All[themeIndex % All.Length];
    }

    /// <summary>Every distinct look there is; a test checks each.</summary>
    public static IReadOnlyList<ThemeLook> Every { get; } = [.. Named.Concat(All).Distinct()];

    public static SceneryFamily FamilyOf(int themeIndex) => For(themeIndex).Family;

    public static MoteKind MotesOf(SceneryFamily f) => f switch
    {
        SceneryFamily.Garden => MoteKind.Petals,
        SceneryFamily.Sea => MoteKind.Bubbles,
        SceneryFamily.Mountain => MoteKind.Leaves,
        SceneryFamily.City => MoteKind.Fireflies,
        SceneryFamily.Desert => MoteKind.Sand,
        _ => MoteKind.Snow,
    };

    static ThemeLook[] Build()
    {
        var all = new ThemeLook[FamilyCount * VariantCount];
        for (int v = 0; v < VariantCount; v++)
            for (int f = 0; f < FamilyCount; f++)
            {
                var b = Bases[f];
                float d = HueTurns[v];
                all[v * FamilyCount + f] = b with
                {
                    Variant = v,
                    SkyTop = ColorMath.TurnHue(b.SkyTop, d),
                    SkyMid = ColorMath.TurnHue(b.SkyMid, d),
                    SkyBottom = ColorMath.TurnHue(b.SkyBottom, d),
                    Far = ColorMath.TurnHue(b.Far, d),
                    Near = ColorMath.TurnHue(b.Near, d),
                    Detail = ColorMath.TurnHue(b.Detail, d / 2f),
                    Motes = ColorMath.TurnHue(b.Motes, d / 2f),
                    Cloud = ColorMath.TurnHue(b.Cloud, d),
                };
            }
        return all;
    }

    static Color Hex(string h) => Color.Hex(h);
}
