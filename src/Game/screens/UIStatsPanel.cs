/*
 * Turns the player's running counts into display text and writes it into the rows of the
 * statistics pop-up. Enabling the panel calls Refresh, which takes the strings from Rows and
 * copies them into Values by position. Rows and Duration are static and need no panel.
 */
using System.Globalization;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>The statistics pop-up: one row per count, read afresh each time it opens.</summary>
public sealed class UIStatsPanel : Component
{
    /// <summary>The value texts, in the order of <see cref="Labels"/>.</summary>
    public Text[] Values = Array.Empty<Text>();

    /// <summary>
    /// Matched to Rows by position alone: a new count goes in at the same place in both, or
    /// captions and values drift apart.
    /// </summary>
    public static readonly string[] Labels =
    [
        "Levels finished", "Words found", "Answers", "Extra words", "Longest word", "Hints used",
        "Chosen letters bought", "Shuffles used", "Daily streak", "Daily puzzles done", "Days played", "Time played",
    ];

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var rows = Rows(UIPlayerData.GetInstance());
        // Stops at the shorter of the two arrays, so a panel built with fewer texts shows only the
        // first values.
        for (int i = 0; i < rows.Length && i < Values.Length; i++) Values[i].Value = rows[i];
    }

    /// <summary>The shown values, in the order of <see cref="Labels"/>.</summary>
    public static string[] Rows(UIPlayerData data)
    {
        var s = data.Stats;
        var daily = data.DailyRecord;
        var today = data.Today;
        return
        [
            N(s.LevelsFinished), N(s.WordsFound), N(s.AnswersFound), N(s.ExtrasFound),
            s.LongestWord.Length == 0 ? "-" : s.LongestWord,
            N(s.HintsUsed), N(s.CellHintsUsed), N(s.ShufflesUsed),
            $"{N(daily.CurrentStreak(today))} (best {N(daily.BestStreak)})",
            N(daily.DaysDone.Count), N(s.DaysPlayed), Duration(s.SecondsPlayed),
        ];
    }

    /// <summary>
    /// Groups thousands the same way in every locale: 1234 gives "1,234".
    /// </summary>
    static string N(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"45 s", "12 min", "3 h 05 min".</summary>
    public static string Duration(int seconds)
    {
        if (seconds < 60) return $"{Math.Max(0, seconds)} s";
        // Whole minutes, rounded down: 754 s gives "12 min".
        int minutes = seconds / 60;
        if (minutes < 60) return $"{minutes} min";
        // Hours never roll over into days: 90000 s is 1500 minutes, shown as "25 h 00 min".
        return string.Create(CultureInfo.InvariantCulture, $"{minutes / 60} h {minutes % 60:00} min");
    }

    public void OnCloseBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HideStatsPanel();
    }
}
