namespace Hokm.Scripts;

/// <summary>Eases a strip of game modes to the resting place of the one that is nearest a mark.</summary>
public sealed class CustomScroller : Singleton<CustomScroller>
{
    private const float SnapDistance = 1.5f;

    public Node[] gameModesTransform = [];
    public Vector2[] gameModesPositions = [];
    public Node zero = null!;
    public Vector2 targetPos;
    public Node? targetName;
    public float speed;
    public bool isMove;

    public void Move() => isMove = false;
    public void Stop() => isMove = true;

    protected override void Update()
    {
        Node.Position = Vector2.Lerp(Node.Position, targetPos, Math.Clamp(Time.Delta * speed, 0, 1));
        for (var i = 0; i < gameModesTransform.Length; i++)
        {
            if (Vector2.Distance(zero.WorldPosition, gameModesTransform[i].WorldPosition) is > 0 and < SnapDistance)
                (targetPos, targetName) = (gameModesPositions[i], gameModesTransform[i]);
        }
    }
}
