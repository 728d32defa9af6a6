namespace Splashdown.Game.Services.Share;

/// <summary>The phone's way of handing a file and a message to another app.</summary>
public interface IShareSheet
{
    /// <summary>True inside a development tool, where nothing can be handed to another app.</summary>
    bool RunsInEditor { get; }

    /// <summary>Starts the share on the game's current activity; the game hears nothing of its outcome.</summary>
    void StartActivity(ShareIntent intent);
}
