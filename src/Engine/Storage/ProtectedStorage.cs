/*
 * Keeps secrets decrypted in memory and encrypted in a TextStore. The vault's constructor prepares
 * the key folder and decrypts every stored value; after that, reads touch only memory and writes
 * update both.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Hokm.Engine;

/// <summary>Secrets, encrypted on disk in files that only the user can read.</summary>
public static class ProtectedStorage
{
    public static string GetString(string key) => Run.Static<Vault>().Secrets.GetValueOrDefault(key, "");

    public static void SetString(string key, string value) => Run.Static<Vault>().Set(key, value);

    private sealed class Vault
    {
        private readonly TextStore store = new("secrets.json");
        private readonly IDataProtector protector;

        public Vault()
        {
            var keys = PrivateFiles.CreateFolder(Path.Combine(Application.DataPath, "keys"));
            // CreateFolder leaves an existing folder's mode alone, so it and its key files are
            // tightened here.
            foreach (var path in keys.EnumerateFiles().Select(file => file.FullName).Append(keys.FullName))
                PrivateFiles.Tighten(path);
            // The protector's purpose is this class's name: after a rename, secrets already stored
            // would no longer decrypt.
            protector = DataProtectionProvider.Create(keys, builder =>
            {
                builder.SetApplicationName("Hokm");
                if (OperatingSystem.IsWindows())
                    builder.ProtectKeysWithDpapi();
            }).CreateProtector(nameof(ProtectedStorage));

            try
            {
                foreach (var (key, value) in store.Values)
                    Secrets[key] = protector.Unprotect(value ?? "");
            }
            catch (CryptographicException)
            {
                // One value that fails to decrypt drops them all. Without the clearing, the next
                // save would write the unreadable texts back.
                store.SetAside();
                store.Values.Clear();
                Secrets.Clear();
            }
        }

        public Dictionary<string, string> Secrets { get; } = [];

        public void Set(string key, string value)
        {
            // Saved first, so a failed write throws before the secret in memory changes.
            store.Set(key, protector.Protect(value));
            Secrets[key] = value;
        }
    }
}
