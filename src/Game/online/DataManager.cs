namespace Nimbral;

/// <summary>The persistent cloud-save bridge: hands a snapshot of the saved progress to the player-data service.</summary>
public class DataManager : Singleton<DataManager>
{
    public void SaveData() =>
        PlayerDataService.Save(PlayerData.FromSaved(), (ok, status) => { if (!ok) Debug.Log("DataManager: cloud save skipped (" + status + ")"); });
}
