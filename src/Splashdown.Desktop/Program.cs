System.Console.WriteLine(Splashdown.Game.GameInfo.Title);
