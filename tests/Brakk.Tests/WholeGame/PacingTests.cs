namespace Brakk.Tests;

public sealed class PacingTests
{
    /// <summary>The paced newcomer goes through every screen that it uses, so a changed screen shows here first.</summary>
    [Fact]
    public void ANewcomerFightsOpensChestsAndBuysUpgradesInTheFirstMinutes()
    {
        PacingReport report = SensiblePlayer.Play(seed: 1, TimeSpan.FromMinutes(12));

        Assert.Null(report.Failure);
        double Figure(string name) => report.Figures.FirstOrDefault(figure => figure.Name == name).Value;
        Assert.True(Figure("first_upgrade_min") >= 0, "no upgrade was bought");
        Assert.True(Figure("chests_opened") >= 1 && Figure("quick_battles_won") >= 1, string.Join(", ", report.Figures));
    }
}
