namespace WordWheel.Tests.Net;

/// <summary>
/// Tests that hold answers from real loopback servers to wall-clock deadlines of a second or less.
/// Beside the rest of the suite every core is busy, and a server can miss such a deadline only for
/// want of a turn; so these run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealDeadlines
{
    public const string Name = "Real deadlines";
}
