using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>
/// The pictures of the fan catalogue: per model the whole fan ("fan/Model"), the parts behind the
/// blade ("fan/Model/body"), the blade ("fan/Model/blade") and the guard ("fan/Model/cover", if any);
/// and the grade stars "ui/star/1" to "ui/star/5".
/// </summary>
public static class FanPictures
{
    public const int MaxGrade = 5;

    public static string Catalogue(FanName model) => $"fan/{model}";
    public static string Body(FanName model) => $"fan/{model}/body";
    public static string Blade(FanName model) => $"fan/{model}/blade";
    public static string Cover(FanName model) => $"fan/{model}/cover";
    public static string Star(int grade) => $"ui/star/{grade}";

    /// <summary>The grade stars, entry g - 1 for grade g.</summary>
    public static IReadOnlyList<string> StarKeys { get; } = Enumerable.Range(1, MaxGrade).Select(Star).ToArray();

    /// <summary>The catalogue pictures in catalogue order.</summary>
    public static IReadOnlyList<string> CatalogueKeys { get; } = FanModels.All.Select(Catalogue).ToArray();

    public static void Register()
    {
        foreach (var model in FanModels.All) RegisterModel(model, FanDesigns.For(model));
        for (var g = 1; g <= MaxGrade; g++)
        {
            var grade = g;
            PictureLibrary.Register(Star(grade), () => Stars(grade));
        }
    }

    private static void RegisterModel(FanName model, FanDesign d)
    {
        PictureLibrary.Register(Catalogue(model), () => Pen.Draw(FanDesign.Width, FanDesign.Height, pen =>
        {
            d.Body(pen);
            d.Blade(pen, d.Head.X, d.Head.Y);
            d.Cover?.Invoke(pen, d.Head.X, d.Head.Y);
        }));
        PictureLibrary.Register(Body(model), () => Pen.Draw(FanDesign.Width, FanDesign.Height, d.Body));
        PictureLibrary.Register(Blade(model), () => Square(d, d.Blade));
        if (d.Cover is { } cover) PictureLibrary.Register(Cover(model), () => Square(d, cover));
    }

    private static VectorPicture Square(FanDesign d, Action<Pen, float, float> draw)
    {
        var picture = new VectorPicture(2 * d.Reach, 2 * d.Reach);
        draw(new Pen(picture), d.Reach, d.Reach);
        return picture;
    }

    private static VectorPicture Stars(int grade)
    {
        var picture = new VectorPicture(40 * MaxGrade, 40);
        var pen = new Pen(picture);
        var left = 20 + (MaxGrade - grade) * 20f;
        for (var i = 0; i < grade; i++)
        {
            pen.Star(left + i * 40, 21, 19, Pen.C("#E0A21B"));
            pen.Star(left + i * 40, 20, 16, Pen.C("#FFD54A"));
        }
        return picture;
    }
}
