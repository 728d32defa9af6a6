namespace Splashdown.Game; public static class GameInfo { public const string Title = "Splashdown"; }
