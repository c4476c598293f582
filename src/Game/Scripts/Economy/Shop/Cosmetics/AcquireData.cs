namespace Hokm.Scripts;

/// <summary>Tells where a cosmetic that is not sold comes from: in a short note, and in a sentence.</summary>
public sealed record AcquireData(
    AcquireType acquireType, string AcquireNoteFa, string AcquireNoteEn, string AcquireInfoFa, string AcquireInfoEn)
{
    public string AcquireNote => InSavedLanguage(AcquireNoteFa, AcquireNoteEn);
    public string AcquireInfo => InSavedLanguage(AcquireInfoFa, AcquireInfoEn);

    private static string InSavedLanguage(string fa, string en) => DataSaver.Instance.CurrentLanguage switch
    {
        Language.Persian => fa,
        Language.English => en,
        _ => "",
    };
}
