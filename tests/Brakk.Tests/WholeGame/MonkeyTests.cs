/*
 * Lets the seeded monkey play the game and reads its report. One test wants a run without failure;
 * the other plants a fault through the meddle callback and wants it named, since a monkey that
 * noticed nothing would pass the first test as well.
 */
namespace Brakk.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheGameSurvivesAShortRun(int seed)
    {
        MonkeyReport report = Monkey.Play(seed, TimeSpan.FromMinutes(5));

        Assert.True(report.Failure == null, report.Failure);
        Assert.Contains(PanelType.MainPanel, report.Panels);
    }

    [Theory]
    [InlineData("The game logged an error")]
    [InlineData("The input stays locked")]
    [InlineData("both pooled and mounted")]
    [InlineData("the section playerInfo differs")]
    public void TheMonkeyNoticesAFault(string fault)
    {
        MonkeyReport report = Monkey.Play(seed: 2, TimeSpan.FromMinutes(3), meddle: game =>
        {
            if (MainSceneUIControl.isFirstStartGame)
                return;

            // The theory's text both picks the fault and is looked for in the report. A text that
            // matches no branch falls through to the Spendthrift.
            PlayerData player = PlayerData.Instance;
            if (fault == "The game logged an error")
                Log.Error(TestGame.ConnectionError + ", though nobody touched the line");
            else if (fault == "The input stays locked")
                EventControl.Instance!.ChangeEventLayer(EventLayer.None);
            else if (fault == "both pooled and mounted")
                player.AddBrakkObjToPool(BrakkType.Hull, player.GetConfigureHull(1)!);
            else
                Scenes.Add(new SceneObject("Spendthrift").With(new Spendthrift()));
        });

        Assert.Contains(fault, report.Failure);
        Assert.Contains("Last actions", report.Failure);
    }

    /// <summary>Changes the profile when the last save has already gone.</summary>
    private sealed class Spendthrift : Component
    {
        /// <summary>
        /// Taking one Gold at destruction leaves the profile in memory different from the stored
        /// section.
        /// </summary>
        protected override void OnDestroy() => PlayerData.Instance.playerData.PlayerInfo.Gold--;
    }
}
