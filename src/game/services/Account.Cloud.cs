namespace Velkarion;

public sealed partial class Account
{
    /// <summary>Saves on the device and starts a save to the cloud; <see cref="GameServicesMgr"/> tells how that ends.</summary>
    public void SaveServicesData()
    {
        SaveDataUtility.Save();
        SaveDataUtility.SaveCloudData();
        if (SaveDataUtility.GetSaveData() is { Length: > 0 } document)
            GameServicesMgr.Instance.SaveToCloud(document);
    }
}
