namespace Roadworthy.Engine;

/// <summary>How an image shows its fill amount: not at all, from the left, or clockwise from 12 o'clock.</summary>
public enum FillMethod { None, Horizontal, Radial }
