using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// One board item: a zombie (or a block) in a cell, with hit points shown above it. Its moves and its
/// damage and death live in the partial files beside this one.
/// </summary>
public sealed partial class BoarderItem : Behaviour
{
    /// <summary>The zombie model leans back so its painted parts face the camera looking straight down.</summary>
    public static readonly Quaternion ModelRotation = Rotations.Euler(-45f, 180f, 0f);

    public Rigidbody? rb;
    public Boarder? board;
    public Animator? Animator_TextHp;
    public GameObject[] Effect_DamageGroundMarkers = [];
    public Canvas? canvas;
    public Text? TextHp;
    public ZombieController? zc;
    public Renderer[] rr = [];
    public float damageHitInterval;
    public E_BoarderItemType itemType;
    public int typeOrder;
    public CoordInt coord;
    public float hpMax = 50f;
    public float hp;

    public bool IsLive { get; private set; }

    public Color hitColor = new(0f, 0f, 0f, 0.5f);
    public float lastDamageTime;

    /// <summary>Sets up a freshly made item in its cell with full hit points.</summary>
    public void Regen(int row, int col, float scaleSize, float hpMax, E_BoarderItemType itemType, int typeOrder)
    {
        coord = new CoordInt(row, col);
        board = Boarder.inst;

        Transform.Position = board.GetCellWorldPos(row, col);
        Transform.LocalScale = Vector3.One * scaleSize;
        GameObject.SetActive(true);

        IsLive = true;
        this.hpMax = hpMax;
        hp = hpMax;
        this.itemType = itemType;
        this.typeOrder = typeOrder;

        if (itemType == E_BoarderItemType.Zombie)
            AttachZombieModel(TemplateManager.inst.pZombies[typeOrder]);

        rb ??= GetComponent<Rigidbody>();
        if (rb is not null)
            rb.DetectCollisions = true;

        TextHp ??= GetComponentInChildren<Text>();
        canvas ??= GetComponentInChildren<Canvas>();
        if (canvas is not null)
            canvas.WorldCamera = GM.inst.uiCamCon;

        DrawHp();
        foreach (var marker in Effect_DamageGroundMarkers)
            marker.SetActive(false);
    }

    private void AttachZombieModel(Template model)
    {
        var go = Instantiate(model, Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        zc = go.GetComponent<ZombieController>();
        rr = zc is null ? [] : zc.GetComponentsInChildren<Renderer>().ToArray();
        go.Transform.Rotation = ModelRotation;
    }

    private bool IsZombieWithModel => itemType == E_BoarderItemType.Zombie && zc is not null;
}
