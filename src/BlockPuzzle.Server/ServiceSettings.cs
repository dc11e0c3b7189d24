namespace BlockPuzzle.Server;

/// <summary>Where the service keeps its data: a SQLite file by default, PostgreSQL when a connection string is given.</summary>
public sealed class DatabaseSettings
{
    /// <summary>An Npgsql connection string; when set, PostgreSQL is used instead of SQLite.</summary>
    public string? Postgres { get; set; }

    /// <summary>The SQLite file; defaults to service.db in the data folder.</summary>
    public string? SqliteFile { get; set; }

    /// <summary>
    /// The most PostgreSQL connections one copy of the service holds (in place of the connection string's own);
    /// requests beyond them wait for a free one. Every copy's share must fit the server's max_connections.
    /// </summary>
    public int MaxPoolSize { get; set; } = 20;
}

/// <summary>The social sign-in provider whose ID tokens prove who signs in.</summary>
public sealed class SignInSettings
{
    /// <summary>The provider's issuer address; its discovery document and keys are read from there.</summary>
    public string? Authority { get; set; }

    /// <summary>The game's client id at the provider: the audience every ID token must name.</summary>
    public string? ClientId { get; set; }
}

/// <summary>The development sign-in provider: a local OpenID Connect server for running everything on one machine.</summary>
public sealed class DevSignInSettings
{
    public bool Enabled { get; set; }

    /// <summary>The client id the game uses with the development provider.</summary>
    public string ClientId { get; set; } = "blockpuzzle-desktop";
}

/// <summary>Caps on what a client may send; values outside them are refused.</summary>
public sealed class LimitSettings
{
    public int MaxBodyBytes { get; set; } = 8 * 1024;
    public int MaxDisplayNameLength { get; set; } = 32;
    public int MaxDeviceIdLength { get; set; } = 128;
    public int MaxScore { get; set; } = 10_000_000;
    public int MaxCoins { get; set; } = 10_000_000;
    /// <summary>The most coins one plusCoins call may add.</summary>
    public int MaxCoinGrant { get; set; } = 10_000;
    public int MaxExp { get; set; } = 1_000_000_000;
    public int MaxLevel { get; set; } = 10_000;
    public int MaxPropCount { get; set; } = 100_000;
    public int MaxAvatarId { get; set; } = 255;
    public int MaxPageSize { get; set; } = 100;
    /// <summary>Writes (profile, coins, props, scores) one account may make per minute.</summary>
    public int WritesPerMinute { get; set; } = 120;
    public int TokenLifetimeDays { get; set; } = 365;
}
