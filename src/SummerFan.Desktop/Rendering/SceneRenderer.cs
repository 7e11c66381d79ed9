using System.Numerics;
using Raylib_cs;
using SummerFan.Desktop.Art;
using SummerFan.Engine;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Draws the scene tree, later on top, in three steps: the frame is collected into a draw list,
/// the passes make it cheaper to draw (what later opaque panels cover left out, veils that change
/// nothing left out, parts drawn alike brought together), then it is submitted. The passes change
/// the cost, never the picture: drawn plain, without them, every pixel is the same.
/// Nothing is allocated per frame.
/// </summary>
public sealed class SceneRenderer
{
    private readonly LabelDrawer labels;
    private readonly DrawListBuilder builder;
    private readonly DrawSubmitter submitter;
    private readonly IDrawPass[] passes;
    private readonly DrawList list = new();
    private Matrix3x2 canvasToTarget = Matrix3x2.Identity;

    public SceneRenderer(ImageDrawer images, LabelDrawer labels, PicturePainter painter, bool plain = false)
    {
        this.labels = labels;
        builder = new DrawListBuilder(labels, painter);
        submitter = new DrawSubmitter(images, labels);
        passes = plain ? [] : [new CoveredPass(), new VeilPass(), new BatchPass()];
    }

    public Matrix3x2 CanvasToTarget => canvasToTarget;

    /// <summary>
    /// Collects the frame's parts for drawing the canvas at that many target pixels per canvas pixel
    /// into the area (target pixels); call outside any drawing.
    /// </summary>
    /// <param name="paintAhead">Only make the pictures the frame lacks, when it lacks any (true then), for showing it on a later step.</param>
    public bool Prepare(GameRuntime runtime, float targetScale, Rectangle area, bool paintAhead = false)
    {
        canvasToTarget = Matrix3x2.CreateScale(targetScale) * Matrix3x2.CreateTranslation(area.X, area.Y);
        labels.TargetScale = targetScale;
        if (builder.Build(runtime, canvasToTarget, area, list, paintAhead)) return true;
        foreach (var pass in passes) pass.Run(list);
        return false;
    }

    /// <summary>Draws what <see cref="Prepare"/> collected into the bound target.</summary>
    public void Draw() => submitter.Submit(list);
}
