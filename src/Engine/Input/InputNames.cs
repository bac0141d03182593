namespace Roadworthy.Engine;

/// <summary>The names of the axes <see cref="Input"/> offers and of the buttons it defines itself.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    /// <summary>Space.</summary>
    public const string Jump = "Jump";
    /// <summary>The left mouse button.</summary>
    public const string Fire1 = "Fire1";
}
