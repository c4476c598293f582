using System.Runtime.CompilerServices;

namespace Hokm.Scripts;

/// <summary>How a card lies, in degrees: turned on the table, and turned over about its long axis.</summary>
public readonly record struct Tilt(float Roll, float Yaw = 0);

/// <summary>One frame of a card's approach to its place. Each step ends exactly there, so that a settled card is not redrawn.</summary>
internal static class CardMotion
{
    private const float NearPlace = 0.2f, NearAngle = 0.1f, NearScale = 0.002f;

    /// <summary>Whether the card lies exactly at its place, where a step would change nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool IsSettled(Node node, Vector2 target, Vector2 velocity, Tilt tilt, Vector2 scale) =>
        velocity == Vector2.Zero && node.Position == target && node.Rotation == tilt.Roll && node.Yaw == tilt.Yaw && node.Scale == scale;

    /// <summary>A critically damped spring that takes about <paramref name="smoothTime"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(Node node, Vector2 target, ref Vector2 velocity, float smoothTime)
    {
        var gap = node.Position - target;
        if (gap.Length() < NearPlace)
        {
            (node.Position, velocity) = (target, Vector2.Zero);
            return;
        }
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * Time.Delta);
        var drift = (velocity + (stiffness * gap)) * Time.Delta;
        velocity = (velocity - (stiffness * drift)) * decay;
        node.Position = target + ((gap + drift) * decay);
    }

    public static void Turn(Node node, Tilt target, float blend) =>
        (node.Rotation, node.Yaw) = (Turn(node.Rotation, target.Roll, blend), Turn(node.Yaw, target.Yaw, blend));

    public static void Grow(Node node, Vector2 target, float blend) =>
        node.Scale = Vector2.Distance(node.Scale, target) < NearScale ? target : Vector2.Lerp(node.Scale, target, Math.Min(blend, 1));

    private static float Turn(float angle, float target, float blend)
    {
        var shortest = MathF.IEEERemainder(target - angle, 360);
        return Math.Abs(shortest) < NearAngle ? target : angle + (shortest * Math.Min(blend, 1));
    }
}
