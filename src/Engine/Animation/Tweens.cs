/*
 * Builds each animation from a start value read at the call and a closure that interpolates from
 * it to the target. Animate stops the running animation of the same kind, then starts the Play
 * coroutine, which feeds eased progress to the closure. The kind is the property's name here, so a
 * move and a fade can run side by side while two moves cannot.
 */
namespace Hokm.Engine;

/// <summary>Short animations of a node. A new one replaces the running one of its kind; on a hidden node it jumps to its end.</summary>
public static class Tweens
{
    extension(Node node)
    {
        public Coroutine MoveTo(Vector2 position, float seconds, Func<float, float>? ease = null)
        {
            var from = node.Position;
            return node.Animate(nameof(node.Position), seconds, t => node.Position = Vector2.Lerp(from, position, t), ease);
        }

        public Coroutine ScaleTo(float scale, float seconds, Func<float, float>? ease = null)
        {
            var from = node.Scale;
            return node.Animate(nameof(node.Scale), seconds, t => node.Scale = Vector2.Lerp(from, new Vector2(scale), t), ease);
        }

        public Coroutine RotateTo(float degrees, float seconds, Func<float, float>? ease = null)
        {
            var from = node.Rotation;
            return node.Animate(nameof(node.Rotation), seconds, t => node.Rotation = float.Lerp(from, degrees, t), ease);
        }

        public Coroutine FadeTo(float alpha, float seconds, Func<float, float>? ease = null)
        {
            var from = node.Alpha;
            return node.Animate(nameof(node.Alpha), seconds, t => node.Alpha = float.Lerp(from, alpha, t), ease);
        }

        /// <summary>Calls <paramref name="apply"/> with the eased progress each frame. The default curve slows down to the end.</summary>
        public Coroutine Animate(object kind, float seconds, Action<float> apply, Func<float, float>? ease = null)
        {
            // Stopping comes first, so that the old animation can't write to the property after
            // the new one has begun.
            node.Stop(kind);
            if (!node.ActiveInHierarchy)
                apply(1);
            return node.Start(kind, Play(node, seconds, apply, ease ?? Ease.OutCubic));
        }
    }

    private static IEnumerator Play(Node node, float seconds, Action<float> apply, Func<float, float> ease)
    {
        var isCutShort = true;
        try
        {
            // With zero seconds the loop is skipped, so nothing is divided by zero and only the
            // final apply(1) runs.
            for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
            {
                apply(ease(elapsed / seconds));
                yield return null;
            }
            isCutShort = false;
        }
        finally
        {
            // Ends exactly on the target, whatever the curve gives at 1. An animation stopped
            // while its node is active stays where it is, so a replacement carries on from there;
            // one cut short on a hidden node that still exists jumps to its end.
            if (!isCutShort || node is { ActiveInHierarchy: false, IsDestroyed: false })
                apply(1);
        }
    }
}
