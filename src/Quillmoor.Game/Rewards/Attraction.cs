namespace Quillmoor.Rewards;

/// <summary>A building outside the player's land that opens something when tapped. Hiding it leaves its owner's node running.</summary>
public sealed class Attraction : Component, IClickable
{
    private Action onTap = null!;
    private Node glitter = null!;

    /// <summary>Just above the roof.</summary>
    public Vector3 Top { get; private set; }

    /// <summary>It moves and glitters, to say that it has something to give.</summary>
    public bool IsLively
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                glitter.SetActive(value);
                Node.Get<Animator>()!.SetTrigger(value ? Triggers.Running : Triggers.Unselected);
            }
        }
    }

    public static Attraction Create(string modelName, Node parent, Action onTap)
    {
        var model = Models.Get(modelName);
        var (min, max) = model.Bounds;
        var node = model.Instantiate(parent);
        node.Layer = Layers.Interactables;
        // The box holds the whole model, projector and carpet too; hollow, a tap through its empty air reaches what is drawn behind.
        node.Add(new BoxCollider { Center = (min + max) / 2, Size = max - min, IsHollow = true });
        var top = node.Position + new Vector3(0, max.Y, 0);
        var glitter = new Node("Glitter", node, active: false) { Position = top };
        Effects.Glitter(glitter);
        return node.Add(new Attraction { onTap = onTap, glitter = glitter, Top = top });
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (!GameControl.control.IsVisitor)
        {
            Node.Get<Animator>()!.SetTrigger(Triggers.Selected);
            onTap();
        }
    }

    /// <summary>False while the tutorial runs, which the player is then told.</summary>
    public bool AdmitsPlayer()
    {
        bool admits = UI_Manager.instance.tutorial.LastTutoStep();
        if (!admits)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("tuto_blockMessCompleteTuto"), Node.Position);
        }
        return admits;
    }
}
