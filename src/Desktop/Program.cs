System.Console.WriteLine(WordWheel.Game.GameInfo.Title);
