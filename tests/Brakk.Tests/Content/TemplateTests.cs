/*
 * Builds each template in a bare game and collects the text keys of its LocalizationTool
 * components in a ContentAudit, which must end without faults. A second test asks ResourcesManager
 * for the component of every part id in the tables.
 */
using Brakk.Desktop;
using Brakk.Engine;
using Brakk.Game;
using Brakk.Harness;

namespace Brakk.Tests;

public sealed class TemplateTests
{
    public static TheoryData<string> Paths => [.. Assets.Templates.Paths.Order()];

    /// <summary>A picture that does not exist is logged as an error, which fails the game.</summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void ATemplateBuildsWithPicturesAndTextsThatExist(string path)
    {
        using var game = TestGame.Bare();
        SceneObject built = Templates.Build(path)!;

        var audit = new ContentAudit();
        // An empty localKey names no text, so there is nothing to look up.
        foreach (LocalizationTool text in built.GetAll<LocalizationTool>().Where(text => text.localKey != ""))
            audit.RequireTextKey(text.Owner.Path, text.localKey);
        Assert.Empty(audit.Faults);
    }

    [Fact]
    public void EveryPartHasATemplate()
    {
        using var game = TestGame.Bare();
        Assert.All(new ContentAudit().Parts, part => Assert.NotNull(ResourcesManager.Instance.LoadComponentById(part.Number)));
    }
}
