namespace Tavrell.Client;

public static class Motions
{
    /// <summary>Springs a label that has just appeared or changed up to its scale, in place of whatever moved it.</summary>
    public static void Pop(this Node label, float scale = 1)
    {
        label.StopTweens();
        label.Scaled(0.6f * scale).ScaleTo(scale, 0.2f, Ease.OutBack);
    }
}
