/*
 * Tests AsLong, which reads a JSON node as a whole number or gives null, for its results and for
 * allocating nothing.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class JsonReadingTests
{
    [Fact]
    public void AWholeNumberReadsTheSameHoweverItsNodeWasMade()
    {
        JsonArray parsed = JsonNode.Parse("""[17, -0, 1.5, 1e2, "17", 9223372036854775808, true, null]""")!.AsArray();
        // The sixth number is one more than a long can hold, and 1e2 gives null although its value
        // is whole.
        Assert.Equal([17, 0, null, null, null, null, null, null], parsed.Select(node => node.AsLong()));
        Assert.Equal([17, 17, null], new JsonNode?[] { JsonValue.Create(17), JsonValue.Create(17.0), JsonValue.Create("17") }
            .Select(node => node.AsLong()));
    }

    /// <summary>Every number of a request is read on the world's turn, so reading one costs no more than looking at it.</summary>
    [Fact]
    public void ReadingTheNumbersOfAParsedBodyMakesNothing()
    {
        JsonArray numbers = JsonNode.Parse($"[{string.Join(",", Enumerable.Range(0, 1000))}]")!.AsArray();
        // This first pass lets one-time work, such as making the array's nodes, happen before
        // counting starts.
        long sum = numbers.Sum(node => node.AsLong() ?? 0);
        long before = Allocations.Start();
        for (int index = 0; index < numbers.Count; index++)
            sum -= numbers[index].AsLong() ?? 0;
        Assert.Equal(0, Allocations.Now - before);
        Assert.Equal(0, sum);
    }
}
