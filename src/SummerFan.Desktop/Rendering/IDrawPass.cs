namespace SummerFan.Desktop.Rendering;

/// <summary>One step between collecting a frame and drawing it: it may only make drawing cheaper, never change a pixel.</summary>
public interface IDrawPass
{
    void Run(DrawList list);
}
