using System.Diagnostics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<UiNode> _keptNodes = new(256);

    /// <summary>
    /// Debug builds (the tests among them) lay out again whenever the kept layout is used, and fail when the
    /// two differ: a change that forgot to mark the layout out of date shows where it happened, not as a
    /// button drawn or clicked in its old place somewhere later.
    /// </summary>
    [Conditional("DEBUG")]
    private void CheckKeptLayout()
    {
        _keptNodes.Clear();
        _keptNodes.AddRange(_nodes);
        LayOut();
        var count = Math.Min(_keptNodes.Count, _nodes.Count);
        for (var i = 0; i < count; i++)
        {
            if (!_keptNodes[i].Equals(_nodes[i]))
            {
                throw new InvalidOperationException($"the kept UI layout is out of date at {_nodes[i].Object.Path}: something it depends on changed without marking it");
            }
        }

        if (_keptNodes.Count != _nodes.Count)
        {
            throw new InvalidOperationException($"the kept UI layout is out of date: {_keptNodes.Count} objects were laid out, now {_nodes.Count}");
        }
    }
}
