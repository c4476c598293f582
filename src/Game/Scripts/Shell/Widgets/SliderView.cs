namespace Hokm.Scripts;

/// <summary>A bar filled to a count out of a maximum, and labelled with both.</summary>
public sealed class SliderView : Component
{
    public Graphic fillingSlider = null!;
    public Label? SliderProgress;

    private int _maxValue;

    public void InitializeSliderView(int max, int current)
    {
        _maxValue = max;
        SnapUpdateSliderView(current);
    }

    public void SnapUpdateSliderView(int current)
    {
        fillingSlider.FillAmount = (float)current / _maxValue;
        Log.Info(FormattableString.Invariant($"{fillingSlider.FillAmount} {new string('=', 70)}"));
        SliderProgress?.Text = $"{current.Grouped()} / {_maxValue.Grouped()}";
    }
}
