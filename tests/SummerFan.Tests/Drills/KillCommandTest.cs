using Xunit;
using Xunit.Abstractions;

namespace SummerFan.Tests.Drills;

/// <summary>The kill drill as the README runs it, in its short form.</summary>
[Trait("Speed", "Slow")]
public class KillCommandTest(ITestOutputHelper output)
{
    [Fact]
    public void The_bench_kill_command_kills_the_program_inside_writes_and_finds_every_record_and_backup_whole()
    {
        var (exit, text) = BenchCommand.Run(TimeSpan.FromSeconds(60), "kill", "12");
        output.WriteLine(text);

        Assert.True(exit == 0, text);
        Assert.Matches(@"^12 kills .* [1-9]\d* inside a write.* [1-9]\d* backups checked; 0 torn, 0 lost", text);
    }
}
