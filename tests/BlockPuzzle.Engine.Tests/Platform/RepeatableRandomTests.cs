using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Tests.Platform;

// The committed levels, pictures and sounds are drawn from this generator: a change to its sequence
// would make the tools write different files from the same seeds.
public class RepeatableRandomTests
{
    [Fact]
    public void A_seed_draws_the_published_splitmix64_sequence()
    {
        var random = new RepeatableRandom(1234567);

        Assert.Equal(
            [6457827717110365317UL, 3203168211198807973UL, 9817491932198370423UL, 4593380528125082431UL, 16408922859458223821UL],
            Enumerable.Range(0, 5).Select(_ => random.NextULong()));
    }

    [Fact]
    public void Fractions_stay_below_one_and_a_shuffle_keeps_every_item()
    {
        var random = new RepeatableRandom(3);
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.InRange(random.NextFloat(), 0f, 0.99999994f));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.InRange(random.NextDouble(), 0.0, 0.9999999999999999));

        var items = Enumerable.Range(0, 20).ToList();
        random.Shuffle(items);
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
    }
}
