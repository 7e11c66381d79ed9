/*
 * Answers a sign-in through the queue, so IsAuthenticated keeps its old value until the posted
 * answer runs.
 */
using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class FakeSignIn : ISignIn
{
    private readonly MainThreadQueue queue;

    public FakeSignIn(MainThreadQueue queue) => this.queue = queue;

    public bool Authenticated { get; set; }
    /// <summary>The next sign-in fails.</summary>
    public bool FailNext { get; set; }
    public bool IsAuthenticated => Authenticated;

    public void SignIn(Action<bool> done)
    {
        // Taken and cleared at the call, so one FailNext fails one request even when several
        // answers are waiting.
        var ok = !FailNext;
        FailNext = false;
        queue.Post(() =>
        {
            Authenticated = ok;
            done(ok);
        });
    }

    public void SignOut() => Authenticated = false;
}
