/*
 * Lays out one still page of sample widgets and photographs it once as Kit.png. Take builds the
 * page in a bare game, with fixed sample texts and numbers in place of player data. QualityCard
 * and RankRow turn one quality or one place into a finished piece, and Take maps them over the
 * enum's values and the numbers 1 to 6.
 */
using static Brakk.Engine.Nodes;

namespace Brakk.Dev;

/// <summary>The kit's pieces on one page, to judge a change of theme by.</summary>
internal sealed class KitShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Bare(studio.Options);
        ProgressBarNoMask bar = Kit.Bar(Tone.Blue, 460);
        bar.SetProgress(0.6f);
        ScrollArea list = Kit.List(ScrollAxis.YAxis, 340, 250).At(440, -215);
        // Six rows at a pitch of 96 make a content length of 576 against a list height of 250, so
        // the list has something to scroll. The 96 here must match the one in RankRow.
        list.Content.Holding(Enumerable.Range(1, 6).Select(RankRow));
        list.ContentLength = 6 * 96;
        Scenes.Add(Group(
            "Page",
            Kit.Backdrop(Colour.Hex(0x24446e)),
            Kit.Dialog(
                Kit.Label(34, text: "Golden Chest"), 826, 554, () => { },
                Group("Cards", Enum.GetValues<BrakkObjQuality>().Select(QualityCard)).At(0, 92),
                Kit.Label(24, 700, "Holds 8 parts. 至少有一件是<color=#b8322f>史诗</color>品质。").OnPaper().At(0, -68),
                bar.Holding(Kit.Label(20, text: "2h 40m")).At(0, -116),
                Kit.Button("Brakk_Weapon", Tone.Blue, 270).At(-152, -194),
                Kit.Button("icon_gem", Kit.Label(28, text: "45"), Tone.Green, 270).At(152, -194)).At(-182, -44),
            Kit.Counter(Kit.Picture("icon_gold"), Kit.Label(24, text: "12480"), 200, () => { }).At(260, 317),
            Kit.Counter(Kit.Picture("icon_gem"), Kit.Label(24, text: "365"), 200, () => { }).At(500, 317),
            Kit.Button(Kit.Label(36, text: "Quick Battle"), Tone.Gold, 306, 98).Holding(Kit.Mark().At(146, 46)).At(440, 180),
            Kit.Field("Brakk_Item", 320).At(440, 70),
            Kit.Row("lock clock video info heart sword weight star".Split(' ').Select(name => Kit.Icon("icon_" + name, 38))).At(440, -20),
            Kit.BackButton(null),
            list));
        // The page was added after the game started, so the game steps on before the picture is
        // taken.
        game.Step(2);
        studio.Snap(game, "Kit");
    }

    /// <summary>
    /// Places cards 186 apart with value 2.5 at the centre: quality 1 lands at x = -279, quality 2
    /// at -93.
    /// </summary>
    private static Card QualityCard(BrakkObjQuality quality)
    {
        string heading = PropertyTool.Instance.GetBrakkObjText(BrakkType.Item, quality, out Colour colour);
        Card card = Kit.Card(colour).At(((int)quality - 2.5f) * 186, 0);
        (card.Heading.Text, card.Name.Text) = (heading, "Long Gun");
        card.Window.Attach(Kit.Icon($"heap_gem_{(int)quality}", 120));
        return card;
    }

    /// <summary>
    /// Place 1 sits at y = 78 and place 2 at -18, which leaves 6 between plates 90 high. The icon
    /// name has a fixed zero, so it suits places of one digit.
    /// </summary>
    private static SceneObject RankRow(int place) => Group(
        "Row",
        Kit.Plate(place == 2 ? Tone.Blue : Tone.Navy, 320, 90),
        Kit.Label(30, text: $"{place}").Tinted(Theme.Gold).At(-130, 0),
        Kit.Icon($"captain_0{place}", 70).At(-70, 0),
        Kit.Label(22, text: "Grey Gull").Left().At(-24, 14),
        Kit.Label(22, text: "2310").Tinted(Theme.Gold).Left().At(-24, -16)).At(0, 174 - place * 96);
}
