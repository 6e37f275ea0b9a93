using System.Collections;
using Zorv.Sdk.Services.PlayerData;
using static Nimbral.Ui;

namespace Nimbral;

// Taking over a saved game that the player-data service hands back.
public sealed partial class MenuEventListener
{
    const string LOAD_SAVE_GAME = "LoadSaveGame";

    /// <summary>
    /// A load answered by the player-data service. Only a successful answer with a record whose every value is
    /// in range is applied; anything else keeps the progress as it is and says the load failed.
    /// </summary>
    public void OnLoad(int statusCode, object? data)
    {
        PlayerPrefs.SetInt(LOAD_SAVE_GAME, 1);
        var record = statusCode == (int)DataStatusCode.SUCCESS ? Parse(data) : null;
        var problem = record is null ? "no record (status " + statusCode.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")" : record.Problem();
        if (problem is not null)
        {
            Debug.LogWarning("OnLoad: the saved game was not applied: " + problem + "; progress kept as it is.");
            SocialController.instance.Live()?.ClosePanelLoading();
            UIListItem.ShowSuccess("LOAD DATA GAME FAILED !");
            return;
        }
        ReadData(record);
        SetData();
        Debug.Log("OnLoad: playerData=" + JsonUtility.ToJson(record));
    }

    /// <summary>The hangar takes the player-data service's answers (a later hangar replaces an earlier one).</summary>
    void ListenForSavedGames() => Zorv.Sdk.SdkManager.Instance.PlayerDataManager?.RegisterListener(OnLoad, OnSave, OnDataConflict);

    public void OnSave(int statusCode) => Debug.Log("OnSave: Status Code=" + statusCode.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OnDataConflict(object? localData, object? remoteData)
    {
        Debug.Log("Data conflict");
        Show(popUpConflict, true);
        Debug.Log("Local: " + JsonUtility.ToJson(Parse(localData)));
        Debug.Log("Remote: " + JsonUtility.ToJson(Parse(remoteData)));
    }

    public void ResolveConflictDataLocal() => ResolveConflict(DataId.LOCAL);

    public void ResolveConflictDataRemote() => ResolveConflict(DataId.REMOTE);

    void ResolveConflict(DataId side)
    {
        var data = Singleton<DataManager>.Instance;
        if (data)
        {
            data!.selectedData = side;
            data.ResolveConflict();
        }
        SocialController.instance.Live()?.OpenPanelLoading();
        Show(popUpConflict, false);
        StartCoroutine(AskLoadAfterConflict());
    }

    IEnumerator AskLoadAfterConflict()
    {
        yield return new WaitForSeconds(3f);
        Show(popupLoadSaved, true);
    }

    // A broken record reads as none: the saved progress stays as it is.
    static PlayerData? Parse(object? data)
    {
        if (data is PlayerData ready) return ready;
        if (data?.ToString() is not { Length: > 0 } text) return null;
        try { return JsonUtility.FromJson<PlayerData>(text); }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or InvalidOperationException)
        {
            Debug.LogWarning("OnLoad: the saved game could not be read (" + e.Message + "); progress kept as it is.");
            return null;
        }
    }

    /// <summary>Stores a loaded record whose values are all in range; a plane unlocked here is never locked again by a load.</summary>
    public void ReadData(PlayerData? record)
    {
        PlayerPrefs.SetInt(LOAD_SAVE_GAME, 1);
        if (record is null) return;
        if (record.Problem() is { } problem)
        {
            Debug.LogWarning("ReadData: the saved game was not stored: " + problem + " out of range.");
            return;
        }
        Wallet.Replace(record.gold, record.crystal, record.energy, record.rocket, record.shield, record.support);
        Constants.SetTotalHighScore(record.highScore);
        Constants.SetLevelCompleted(record.levelCompleted);
        Constants.SetLevelMissile(record.levelMissile);
        Constants.SetLevelSupport(record.levelSupport);
        Constants.SetLevelShield(record.levelShield);
        for (int i = 0; i < record.lockPlane.Length; i++)
        {
            if (i < record.levelPlane.Length) Constants.SetLevelPlane(i, record.levelPlane[i]);
            if (record.lockPlane[i] != 0) Constants.SetLockPlane(i, record.lockPlane[i]);
        }
        for (int i = 0; i < 60; i++)
        {
            if (i < record.levelScore.Length) Constants.SetHighScore(i, record.levelScore[i]);
            if (i < record.starLevel.Length) Constants.SetLevelStar(i, record.starLevel[i]);
        }
    }

    /// <summary>Shows the loaded game: reports success and copies the stored wallet and stocks into memory.</summary>
    public void SetData()
    {
        SocialController.instance.Live()?.ClosePanelLoading();
        UIListItem.ShowSuccess("LOAD DATA GAME SUCCESSFUL !");
        CopyStoredWallet();
        UpdateText();
        UpdateTxtCounter(0);
        CheckActive();
    }
}
