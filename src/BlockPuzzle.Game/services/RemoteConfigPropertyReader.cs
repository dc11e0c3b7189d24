using System.Globalization;
using Orv.Analytic.RemoteConfig;

/// <summary>
/// Lists the remote values by their property names. The list is written out in declaration order
/// rather than read by reflection, whose order is not promised.
/// </summary>
public static class RemoteConfigPropertyReader
{
    public static List<RemoteConfigEntry> Entries(GameAnalyticRemoteConfig config) =>
    [
        Entry(nameof(config.GameplayToShowInterAd), config.GameplayToShowInterAd),
        Entry(nameof(config.interHomeAd), config.interHomeAd),
        Entry(nameof(config.FocusAd), config.FocusAd),
        Entry(nameof(config.GameplayToShowReview), config.GameplayToShowReview),
        Entry(nameof(config.IsAdOn), config.IsAdOn),
        Entry(nameof(config.TimeToShowInterPause), config.TimeToShowInterPause),
        Entry(nameof(config.SpawnedBlockNumberLimit1), config.SpawnedBlockNumberLimit1),
        Entry(nameof(config.SpawnedBlockNumberLimit2), config.SpawnedBlockNumberLimit2),
        Entry(nameof(config.SpawnedBlockNumberLimit3), config.SpawnedBlockNumberLimit3),
        Entry(nameof(config.SpawnedBlockNumberLimit4), config.SpawnedBlockNumberLimit4),
        Entry(nameof(config.SpawnedBlockNumberLimit5), config.SpawnedBlockNumberLimit5),
        Entry(nameof(config.SpawnedBlockNumberLimit6), config.SpawnedBlockNumberLimit6),
        Entry(nameof(config.NumEasyTurn), config.NumEasyTurn),
        Entry(nameof(config.Localize), config.Localize),
        Entry(nameof(config.OldLvlCoin), config.OldLvlCoin),
        Entry(nameof(config.NewLvlCoin), config.NewLvlCoin),
        Entry(nameof(config.DailyCoin), config.DailyCoin),
        Entry(nameof(config.SwapTestLevel), config.SwapTestLevel),
    ];

    /// <summary>A value as the screen shows it: "True" or "False", integers in decimal.</summary>
    public static string GetValueText(object value) => value switch
    {
        bool truth => truth ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static RemoteConfigEntry Entry(string name, object value) => new(name, GetValueText(value));
}
