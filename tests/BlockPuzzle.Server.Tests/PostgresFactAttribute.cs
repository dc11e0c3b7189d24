namespace BlockPuzzle.Server.Tests;

/// <summary>A test that needs a PostgreSQL server: skipped, saying so, when none is configured.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (ServiceHost.PostgresConnection is null) Skip = $"No PostgreSQL server: set {ServiceHost.PostgresVariable} (.ci/run does).";
    }
}
