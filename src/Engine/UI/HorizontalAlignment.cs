/*
 * Decides how much of a line's spare width Text.Align puts on its left: none, half or all.
 */
namespace Roadworthy.Engine;

public enum HorizontalAlignment { Left, Center, Right }
