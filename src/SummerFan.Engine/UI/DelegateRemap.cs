namespace SummerFan.Engine;

internal static class DelegateRemap
{
    /// <summary>A delegate bound to a copied component is rebound to the copy; other delegates stay.</summary>
    public static T Remap<T>(T listener, Func<object, object> map) where T : Delegate
    {
        if (listener.Target is not Component target) return listener;
        var mapped = map(target);
        return ReferenceEquals(mapped, target) ? listener : (T)Delegate.CreateDelegate(typeof(T), mapped, listener.Method);
    }
}
