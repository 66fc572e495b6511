namespace Quillmoor.Engine;

public abstract class Widget : Behaviour { public bool IsInside(Widget other) => false; }
public static class Canvas { internal static Widget? WidgetAt(Vector2 point, List<Behaviour>? hits) => null; }
