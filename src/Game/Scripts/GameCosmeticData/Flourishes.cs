/*
 * Builds the looping animation of a cosmetic's picture. Animate chains three clips in a ring, and
 * each calls Pose, which works out the offset, angles and scale for that moment and writes them to
 * the image.
 */
namespace Hokm.Scripts;

/// <summary>The ways in which an animated look moves.</summary>
public enum Flourish { None, Nod, Hop, Sway, Heartbeat, Turn, Hover, Shiver, Somersault }

/// <summary>The movement of each flourish. A long rest follows it, so that a page with crowns on it is mostly still.</summary>
internal static class Flourishes
{
    private const string Rest = nameof(Rest), Move = nameof(Move), Wait = nameof(Wait);

    /// <summary>
    /// The still clips pose the image as None, which clears what the end of Move left. By length,
    /// movement takes 1.2 of each 7.
    /// </summary>
    public static Animator Animate(Image image, Flourish flourish) =>
        new Animator(
            new Clip(Wait, 0.8f, _ => Pose(image, Flourish.None, 0)) { Holds = true },
            new Clip(Move, 1.2f, t => Pose(image, flourish, t)),
            new Clip(Rest, 5, _ => Pose(image, Flourish.None, 0)) { Holds = true })
        .Then(Wait, Move).Then(Move, Rest).Then(Rest, Wait);

    private static void Pose(Image image, Flourish flourish, float t)
    {
        var swell = Ease.Pulse(t);
        // Hop drops the sign of 1.5 cycles, giving three bounces that 1 - t shrinks: about 0.17,
        // 0.1 and 0.03.
        float Wave(float cycles) => MathF.Sin(t * MathF.Tau * cycles);
        (float Lift, float Tilt, float Yaw, float Grow) pose = flourish switch
        {
            Flourish.Nod => (0.03f * swell, -10 * swell, 0, 0),
            Flourish.Hop => (0.2f * Math.Abs(Wave(1.5f)) * (1 - t), 0, 0, 0),
            Flourish.Sway => (0, 12 * Wave(2) * swell, 0, 0),
            Flourish.Heartbeat => (0, 0, 0, 0.14f * Ease.Pulse(t * 2)),
            Flourish.Turn => (0.06f * swell, 0, 360 * Ease.InOut(t), 0),
            Flourish.Hover => (0.18f * swell, 5 * Wave(1) * swell, 0, 0.05f * swell),
            Flourish.Shiver => (0, 5 * Wave(7) * swell, 0, 0.12f * swell),
            Flourish.Somersault => (0.26f * swell, 360 * Ease.InOut(Ease.Between(t, 0.15f, 0.85f)), 0, 0.08f * swell),
            _ => default,
        };
        // Lift is a share of the image's height: 0.2 shifts a 100 high image by 20.
        image.Position = new Vector2(0, pose.Lift * image.Size.Y);
        (image.Rotation, image.Yaw, image.Scale) = (pose.Tilt, pose.Yaw, new Vector2(1 + pose.Grow));
    }
}
