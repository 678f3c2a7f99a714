namespace Brakk.Game;

public sealed partial class PlayerDataNetClient : MonoSingletonBase<PlayerDataNetClient>
{
    public void SetChestData() => Log.Warning("There is no connection to upload the chests to.");
}
