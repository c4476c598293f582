/*
 * Renders the effects and the menu music as WAV files into one folder.
 */
using Hokm.Sounds;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Sounds -- data/sounds");
    return 2;
}

Directory.CreateDirectory(folder);
// Save overwrites an existing file of the same name.
foreach (var (name, sound, loudness) in Effects.All().Append(("menu-music", MenuMusic.Compose(), -13)))
    sound.Save(Path.Combine(folder, name + ".wav"), loudness);
return 0;
