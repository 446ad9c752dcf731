using System.Globalization;
using Emberwake.Engine.UI;

/// <summary>One row of the quest screen: the quest's text, gem and experience rewards and its progress bar.</summary>
public sealed class QuestDetail : MenuScreen
{
    public const string ALL_DONE = "Every quest of this kind is done";
    public const string DAILY_DONE = "Done for today. New quests tomorrow";

    public Text? description, gem, exp;
    public Slider? requirement;
    public GameObject? expIcon;

    /// <summary>The count against the requirement, as "3/10".</summary>
    public Text? progress;

    /// <summary>Shows <paramref name="q"/> with <paramref name="count"/> reached so far.</summary>
    public void Show(Quest q, int count)
    {
        Bind();
        SetText(description, q.description);
        SetText(gem, q.itemReward.ToString(CultureInfo.InvariantCulture));
        bool hasExp = q.expReward != 0;
        if (hasExp) SetText(exp, q.expReward.ToString(CultureInfo.InvariantCulture));
        exp?.GameObject.SetActive(hasExp);
        expIcon?.SetActive(hasExp);
        gem?.GameObject.SetActive(true);
        int shown = Math.Clamp(count, 0, Math.Max(q.requirement, 0));
        if (requirement != null)
        {
            requirement.MaxValue = Math.Max(q.requirement, 1);
            requirement.Value = shown;
        }
        SetText(progress, shown + "/" + q.requirement);
    }

    /// <summary>A row with no quest left: a closing line, a full bar and no rewards.</summary>
    public void ShowDone(string line)
    {
        Bind();
        SetText(description, line);
        gem?.GameObject.SetActive(false);
        exp?.GameObject.SetActive(false);
        expIcon?.SetActive(false);
        if (requirement != null)
        {
            requirement.MaxValue = 1f;
            requirement.Value = 1f;
        }
        SetText(progress, "");
    }

    protected override void FindWidgets()
    {
        description = Find(description, "description");
        gem = Find(gem, "gem");
        exp = Find(exp, "exp");
        requirement = Find(requirement, "requirement");
        expIcon = FindObject(expIcon, "expIcon");
        progress = Find(progress, "progress");
    }
}
