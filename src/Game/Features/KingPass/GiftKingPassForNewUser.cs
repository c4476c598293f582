/*
 * Decides whether this device may still have the starter gift, and records that it was taken.
 * Claim saves a flag and a device hash, and IsStarterPackAvailable refuses when either one
 * matches. The hash covers the machine's identifier, a saved install id and the device model, so a
 * change in one of them gives a different hash.
 */
using System.Security.Cryptography;
using System.Text;

namespace Features.KingPass;

/// <summary>Remembers whether this device has had the new player's days of the Zadur Azev.</summary>
public sealed class GiftKingPassForNewUser
{
    private const string CLAIMED_KEY = "StarterPack_Claimed", DEVICE_HASH_KEY = "StarterPack_DeviceHash";
    private const string InstallIdKey = "LocalDeviceGUID";

    private readonly LocatorField<KingsPassModel> _model = new();

    public KingPassPackData GetKingPassGiftData() => _model.Field.kingPassGiftData;

    /// <summary>
    /// Asking can also write: with no claimed flag, the hash is computed, which creates the install
    /// id if it is missing.
    /// </summary>
    public bool IsStarterPackAvailable()
    {
        if (Preferences.GetInt(CLAIMED_KEY) == 1)
            QfLog.Log("Starter Pack قبلا دریافت شده است.");
        else if (Preferences.GetString(DEVICE_HASH_KEY) == GetSecureIdentifier())
            QfLog.Log("این دستگاه قبلا Starter Pack را دریافت کرده است.");
        else
            return true;
        return false;
    }

    public void Claim()
    {
        Preferences.SetInt(CLAIMED_KEY, 1);
        Preferences.SetString(DEVICE_HASH_KEY, GetSecureIdentifier());
    }

    public string GetSecureIdentifier()
    {
        if (!Preferences.HasKey(InstallIdKey))
        {
            Preferences.SetString(InstallIdKey, Guid.NewGuid().ToString());
            QfLog.Log("🆕 GUID جدید ایجاد شد");
        }
        var identity = $"{GetAndroidID()}|{Preferences.GetString(InstallIdKey)}|{Application.Device.Model}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)));
    }

    /// <summary>The machine's own identifier, or none when it cannot be read.</summary>
    public string? GetAndroidID()
    {
        // A failure gives null, which becomes empty text in the identity, so a hash is still
        // produced.
        try
        {
            var id = Application.Device.Identifier;
            QfLog.Log("✅ Android ID: " + id);
            QfLog.Log($"   طول: {id.Length.Digits()} کاراکتر");
            return id;
        }
        catch (Exception error)
        {
            QfLog.LogError("خطا: " + error.Message);
            return null;
        }
    }
}
