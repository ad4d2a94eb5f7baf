/*
 * Gathers the strings and precomputed ids that other code shares, so callers compare and pass
 * integers instead of hashing names each time. The ids are computed once, when the type is
 * initialised, and do not depend on the sheets being loaded. Loading runs separately in Awake,
 * whose sheet parsing uses the line-break pair declared here.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The data manager: loads the text sheet and then the item sheet (items take their names from the
/// texts), and holds the constants many parts share.
/// </summary>
public sealed partial class DM : SingletonComponent<DM>
{
    public const string strPlay = "Play";
    public const string strOpen = "Open";
    public const string strClose = "Close";
    public const string strPopupText01 = "PopupText01";
    public const string strXMark = "X ";
    public const string strEmptyMark = "";
    public const string strPlusOne = "+1";
    public const string strTextDamagePopup = "TextDamagePopup";

    /// <summary>The typed escape for a line break inside a sheet cell: backslash n backslash r.</summary>
    public const string strLineFeedFrom = "\\n\\r";
    /// <summary>
    /// Replaces the typed escape before a row is split into fields: a cell typed as One\n\rTwo
    /// becomes two lines. Rows are separated by a carriage return and line feed, so this lone line
    /// feed does not look like a row end.
    /// </summary>
    public const string strLineFeedTo = "\n";

    public static readonly int strTextDamagePopupID = Animator.StringToHash(strTextDamagePopup);
    /// <summary>
    /// Names an integer parameter of the animator, not a state, so it carries no layer prefix.
    /// </summary>
    public static readonly int BaseLayerAnimId = Animator.StringToHash("BaseLayerAnimId");
    /// <summary>
    /// State names include their layer because ZombieController compares this id with FullPathHash;
    /// hashed from "Idle" alone it would not match, and hurt animations would not start.
    /// </summary>
    public static readonly int id_Idle = Animator.StringToHash("Base Layer.Idle");
    public static readonly int id_Walk = Animator.StringToHash("Base Layer.Walk");
    public static readonly int id_Run = Animator.StringToHash("Base Layer.Run");
    public static readonly int id_Appear_A = Animator.StringToHash("Base Layer.Appear_A");
    public static readonly int id_Appear_B = Animator.StringToHash("Base Layer.Appear_B");
    public static readonly int id_Appear_C = Animator.StringToHash("Base Layer.Appear_C");
    public static readonly int id_Death_A = Animator.StringToHash("Base Layer.Death_A");
    public static readonly int id_Death_B = Animator.StringToHash("Base Layer.Death_B");
    public static readonly int id_Death_C = Animator.StringToHash("Base Layer.Death_C");
    public static readonly int id_Attack_A = Animator.StringToHash("Base Layer.Attack_A");
    public static readonly int id_Attack_B = Animator.StringToHash("Base Layer.Attack_B");
    public static readonly int id_Attack_Bite = Animator.StringToHash("Base Layer.Attack_Bite");
    public static readonly int id_Damaged_A = Animator.StringToHash("Base Layer.Damaged_A");
    public static readonly int id_Damaged_B = Animator.StringToHash("Base Layer.Damaged_B");
    public static readonly int id_Scream = Animator.StringToHash("Base Layer.Scream");
    public static readonly int id_TextDamagePopup = Animator.StringToHash(strTextDamagePopup);
    /// <summary>
    /// A shader property id, from a different lookup than the animator hashes above, so the two
    /// kinds cannot be interchanged.
    /// </summary>
    public static readonly int _Color = Material.PropertyToId("_Color");
}
