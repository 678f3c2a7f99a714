/*
 * Composes a candidate from word lists by weighted chance and draws again until it passes the
 * nickname rules and is new to this instance. The generator belongs to the caller, so each draw
 * here, for rejected names too, shifts what the caller draws next. Changing a list or a weight
 * therefore changes the crowd that SeededPlayers makes from its seed.
 */
namespace Brakk.Server;

/// <summary>Makes up nicknames in the styles that players choose, never the same one twice.</summary>
internal sealed class NickNameMaker(Random random)
{
    private static readonly string[] Given = Words(
        "Ada Anya Bram Bruno Cass Cleo Dara Edda Elio Finn Freya Gus Hana Hugo Ines Ivo Jory Juno Kai Kofi Lena Luca Mabel Marlo "
        + "Milo Nadia Nell Odin Olga Otto Pia Quinn Rafa Rosa Sana Sven Tess Theo Uma Vera Wren Yara Yuki Zane Zoe");

    private static readonly string[] Traits = Words(
        "Salty Rusty Iron Mad Lucky Grim Jolly Stormy Silver Crimson Barnacle Foggy Swift Old Wild Sly Bold Soggy Golden Briny "
        + "Sleepy Cranky Dread Tiny");

    private static readonly string[] Things = Words(
        "Gull Kraken Anchor Marlin Otter Squall Keel Cutlass Parrot Shark Compass Walrus Tide Reef Puffin Plank Mast Crab Eel "
        + "Cannon Lantern Narwhal Biscuit Herring Pelican Corsair Skipper Mermaid");

    private static readonly string[] Ranks = Words("Capn Bosun Admiral Mate Gunner Pilot");
    private static readonly string[] ChineseTraits = Words("深海 追风 逐浪 快乐 无敌 北境 迷路的 月下 暴躁 云端");
    private static readonly string[] ChineseThings = Words("船长 水手 海鸥 鲸鱼 小虾米 舵手 灯塔 章鱼");

    /// <summary>
    /// Ignores case, so two names that differ only in capitals count as one.
    /// </summary>
    private readonly HashSet<string> used = new(StringComparer.OrdinalIgnoreCase);

    public string Next()
    {
        while (true)
        {
            string name = Compose();
            // Add comes last, so only accepted names are recorded. BarnacleNarwhal, at 15
            // characters, is too long and is drawn again.
            if (NickNameRules.IsWellFormed(name) && !NickNameRules.IsBlocked(name) && used.Add(name))
                return name;
        }
    }

    /// <summary>
    /// Splits at single spaces, so lists joined from several literals need the space at each join.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ');

    /// <summary>
    /// The bounds add up: below 32 is 32 in 100, below 54 the next 22, and the last arm the
    /// remaining 5.
    /// </summary>
    private string Compose() => random.Next(100) switch
    {
        < 32 => Any(Traits) + Any(Things),
        < 54 => Any(Traits) + Any(Given),
        < 66 => Any(Ranks) + Any(Given),
        < 78 => Any(Given) + random.Next(7, 100),
        < 88 => $"{Any(Given)}_{Any(Things)}".ToLowerInvariant(),
        < 95 => Any(Things) + random.Next(2, 100),
        _ => Any(ChineseTraits) + Any(ChineseThings),
    };

    private string Any(string[] words) => words[random.Next(words.Length)];
}
