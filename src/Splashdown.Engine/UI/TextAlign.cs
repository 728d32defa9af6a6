/*
 * Names horizontal text placements; UiText starts at Center, though the zero value is Left.
 */
namespace Splashdown.Engine.UI;

public enum TextAlign { Left, Center, Right }
