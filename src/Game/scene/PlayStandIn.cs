using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>
/// A plain play screen standing in until the real one is built here: it names the chosen level and
/// offers "Complete" so that navigation can be walked end to end.
/// </summary>
public static class PlayStandIn
{
    public static (GameObject GamePanel, GameObject LineDrawer) Build(SceneRoot root)
    {
        var game = Ui.Fill(root.Canvas, "GamePanel");
        game.AddComponent<StandInBoard>().Label = Ui.Title(game.Transform, "Level", "", 0, 200, 900, 200, 80);
        Ui.Button(game.Transform, "CompleteBtn", "Complete", 0, -300, 520, 150, () =>
        {
            Screens.UIManager.PlayButton();
            var data = UIPlayerData.GetInstance();
            data.RefreshLastRecord();
            data.CheckNewLevel();
            data.AddChosenLevelIndex();
            Screens.UIManager.Instance?.ShowGameOverPanel();
        });
        var drawer = Ui.Fill(root.Canvas, "LineDrawer");
        return (game, drawer);
    }

    sealed class StandInBoard : Component
    {
        public Platform.UI.Text Label = null!;

        protected override void OnEnable()
        {
            var d = UIPlayerData.GetInstance();
            Label.Value = $"{d.Word.ToUpperInvariant()}\n{d.Answers.Count} words";
        }
    }
}
