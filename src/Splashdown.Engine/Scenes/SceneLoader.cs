namespace Splashdown.Engine.Scenes;

/// <summary>Scene loads as behaviours ask for them; a load takes effect at the end of the frame.</summary>
public static class SceneLoader
{
    private static Runtime R => Runtime.Current ?? throw new InvalidOperationException("no runtime is running");

    public static void LoadScene(int buildIndex) => R.RequestSceneLoad(buildIndex);
    public static void LoadScene(string name) => R.RequestSceneLoad(name);
    public static int ActiveSceneIndex => R.ActiveScene?.BuildIndex ?? -1;
    public static string ActiveSceneName => R.ActiveScene?.Name ?? "";
}
