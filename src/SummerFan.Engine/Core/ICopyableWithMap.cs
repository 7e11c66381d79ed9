namespace SummerFan.Engine;

/// <summary>A field value that knows how to copy itself when its component is copied from a template.</summary>
internal interface ICopyableWithMap
{
    object CopyWith(Func<object, object> map);
}
