namespace Roadworthy.Engine;

/// <summary>
/// A component drawn over the 3D scene in screen pixels through the window's painter, such as a canvas.
/// Live layers are painted every frame, lowest <see cref="SortOrder"/> first, ties in creation order.
/// </summary>
public interface IScreenLayer
{
    int SortOrder { get; }
    void Paint(IUiPainter painter);
}
