using Brakk.Content;

namespace Brakk.Game;

/// <summary>
/// The rule of load by the tables that the game has in force: the shipped ones, or a content update's once it is in use. Every
/// number of load in the game comes from here, and the server that the game hosts judges its ships by the same rule.
/// </summary>
public static class LoadRule
{
    private static readonly PerRun<Kept> State = new(() => new Kept());

    /// <summary>Raised, with the new rule, when the game takes other tables into use.</summary>
    public static event Action<ShipLoad>? Changed
    {
        add => State.Value.Changed += value;
        remove => State.Value.Changed -= value;
    }

    /// <summary>The rule by the tables in force now.</summary>
    public static ShipLoad Current
    {
        get
        {
            Kept kept = State.Value;
            ResourcesManager.ResType source = ResourcesManager.Instance.curResType;
            if (kept.Rule == null || kept.Source != source)
                (kept.Rule, kept.Source) = (Read(source), source);
            return kept.Rule;
        }
    }

    /// <summary>The tables in force have changed: the rule is read again, and those who follow it are told.</summary>
    internal static void TablesChanged()
    {
        State.Value.Rule = null;
        State.Value.Changed?.Invoke(Current);
    }

    /// <remarks>A table that the downloaded bundle does not carry is read as it ships.</remarks>
    private static ShipLoad Read(ResourcesManager.ResType source)
    {
        try
        {
            return ShipLoad.Of(name =>
                (source == ResourcesManager.ResType.Assets
                    ? LoadAssetsManager.Instance.LoadAsset(LoadAssetsManager.csvBundleName, name + ".csv")
                    : null)
                ?? BuiltInContent.Text($"Data/CSV/{nameof(Language.EN_GB)}/{name}"));
        }
        catch (InvalidDataException problem)
        {
            // A table that the game cannot read stops nothing: the shipped rule holds where the tables in force are broken.
            Log.Error($"The tables of load cannot be read, so the shipped ones hold: {problem.Message}");
            return ShipLoad.Shipped;
        }
    }

    private sealed class Kept
    {
        public ShipLoad? Rule { get; set; }

        public ResourcesManager.ResType Source { get; set; }

        public Action<ShipLoad>? Changed { get; set; }
    }
}
