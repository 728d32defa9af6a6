using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Progress;

/// <summary>
/// The unlock rule both lock screens share: buttons 1 to "unlockstatus" (level 2 to "unlockstatus" + 1)
/// become pressable and lose their lock image. Level 1 is never touched, nothing is ever locked, and
/// the rule stops at the last index both lists have. The key is read again before every step.
/// </summary>
public static class LevelLocks
{
    public static void Open(List<UiButton> buttons, List<SceneObject> locks)
    {
        for (int i = 1; i < buttons.Count && i < locks.Count; i++)
        {
            if (i > Prefs.GetInt(ProgressKeys.UnlockStatus)) return;
            buttons[i].Interactable = true;
            locks[i].SetActive(false);
        }
    }
}
