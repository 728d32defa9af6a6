/*
 * Ties a scene's builder to an index and name that SceneRegistry.Add keeps unique.
 */
namespace Splashdown.Engine.Scenes;

public sealed record SceneDefinition(int BuildIndex, string Name, Action Build);
