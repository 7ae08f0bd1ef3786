namespace WordWheel.Game; public static class GameInfo { public const string Title = "WordWheel"; }
