namespace Tillhaven.Game;

/// <summary>What a skin shows while one field tool is held. The tool itself comes first.</summary>
public sealed class ToolObjects(params Node[] objs)
{
    public Node[] Objs => objs;

    public void SetActive(bool isActive)
    {
        foreach (var node in objs)
            node.SetActive(isActive);
    }

    /// <summary>Hides the tool and puts another in its place.</summary>
    public void Replace(Node tool)
    {
        objs[0].SetActive(false);
        objs[0] = tool;
    }
}
