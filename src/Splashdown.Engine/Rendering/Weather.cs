/*
 * Selects the weather SceneLighting holds; Clear is zero, hence the enum's default.
 */
namespace Splashdown.Engine.Rendering;

public enum Weather { Clear, Rain, Snow }
