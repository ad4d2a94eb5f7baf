using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const string PlayerDataKey = "PlayerData";

    /// <summary>Where an unreadable record is kept, so a broken save never silently costs the player their progress.</summary>
    public const string DamagedPlayerDataKey = "PlayerData.damaged";

    public void SavePlayerData(bool bForcedSave)
    {
        if (!bForcedSave && !PlayerInfo.bNeedSave)
            return;
        LeaderBoardUpdate(false);
        PlayerInfo.bNeedSave = false;
        pInfo.sfxSwitch = SM.inst.bSfxSwitch;
        pInfo.bgmSwitch = SM.inst.bBgmSwitch;
        Engine.Current.Store.SetString(PlayerDataKey, JsonStore.ToJson(pInfo));
    }

    /// <summary>
    /// Reads the stored record over <paramref name="pInfo"/>. A record that cannot be read is kept aside
    /// under <see cref="DamagedPlayerDataKey"/> with one log line, and the game goes on with the record it has.
    /// </summary>
    public string LoadPlayerData(PlayerInfo pInfo)
    {
        var store = Engine.Current.Store;
        string text = store.GetString(PlayerDataKey, "");
        if (text.Length == 0)
            return text;
        try
        {
            JsonStore.FromJsonOverwrite(text, pInfo);
        }
        catch (JsonStoreException e)
        {
            store.SetString(DamagedPlayerDataKey, text);
            Engine.Current.Log.Warning($"the saved record could not be read ({e.Message}); it is kept as '{DamagedPlayerDataKey}' and play goes on with a fresh one");
            return text;
        }
        SM.inst.bSfxSwitch = pInfo.sfxSwitch;
        SM.inst.bBgmSwitch = pInfo.bgmSwitch;
        return text;
    }

    public void SavePlayerData_ContextMenue() => SavePlayerData(true);

    public void DeleteAllPlayerData() => Engine.Current.Store.DeleteAll();
}
