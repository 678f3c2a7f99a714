using System.Collections.Frozen;
using System.Text;

namespace Brakk.Server;

/// <summary>The Cyrillic and Greek letters that pass for Latin ones in a name, in either case.</summary>
internal static class LookAlikes
{
    /// <summary>Each pair is a letter and the Latin one that it passes for.</summary>
    private const string Pairs =
        "АA аa ВB ЕE еe ЅS ѕs ІI іi ЈJ јj КK кk МM НH ОO оo РP рp СC сc ТT УY уy ХX хx ҮY һh ӀI ӏl ԁd ԛq ԝw "
        + "ΑA αa ΒB ΕE ΗH ΙI ιi ΚK κk ΜM ΝN νv ΟO οo ΡP ρp ΤT ΥY υu ΧX ΖZ ϲc ϳj ıi ɑa";

    private static readonly FrozenDictionary<int, Rune> ByLetter =
        Pairs.Split(' ').ToFrozenDictionary(pair => (int)pair[0], pair => new Rune(pair[1]));

    /// <summary>The Latin letter that this one passes for, or the letter itself.</summary>
    public static Rune Latin(Rune letter) => ByLetter.GetValueOrDefault(letter.Value, letter);
}
