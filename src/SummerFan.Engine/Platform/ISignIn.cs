namespace SummerFan.Engine;

public interface ISignIn
{
    bool IsAuthenticated { get; }
    /// <summary>Completes later on the main thread with success or failure.</summary>
    void SignIn(Action<bool> done);
    void SignOut();
}
