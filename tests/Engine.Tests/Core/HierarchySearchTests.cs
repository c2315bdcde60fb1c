using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.Core;

public sealed class HierarchySearchTests
{
    // A button's label is looked up in its children whenever it is read, by the UI and by scripts, so
    // the search runs inside frames and must allocate nothing, however deep the label sits.
    [Fact]
    public void FindingAComponentDeepInTheChildrenAllocatesNothing_AndFindsTheFirstInHierarchyOrder()
    {
        using var t = new TestGame(_ => { });
        var button = t.Game.CreateObject("Play").AddComponent<Button>();
        button.Object.CreateChild("Icon").CreateChild("Glow");
        var frame = button.Object.CreateChild("Frame");
        frame.CreateChild("Edge");
        var label = frame.CreateChild("Caption").AddComponent<UiText>();
        button.Object.CreateChild("Shadow").AddComponent<UiText>();

        _ = button.Label;
        UiText? found = null;
        var bytes = ThreadAllocations.During(() => found = button.Label);

        Assert.Equal(0, bytes);
        Assert.Same(label, found);
    }
}
