/*
 * Names the three vertical positions, top, middle and bottom, for aligning content.
 */
namespace Roadworthy.Engine;

public enum VerticalAlignment { Top, Middle, Bottom }
