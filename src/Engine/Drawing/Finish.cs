namespace Hokm.Engine;

/// <summary>What is done to a picture when it is rasterised, so that it costs nothing per frame.</summary>
/// <param name="Radius">Of the rounded corners.</param>
/// <param name="Shadow">How far a soft shadow of the picture's own shape reaches.</param>
internal readonly record struct Finish(float Radius, float Shadow);
