namespace Corvane.Client.Dialogs;

/// <summary>A list of activities, the newest first.</summary>
public sealed class UserActivityAdapter : VerticalListAdapter
{
    /// <summary>Sorts <paramref name="activities"/> itself, not a copy.</summary>
    /// <param name="dateHeaders">Whether each local day opens with a header.</param>
    public void ShowActivityList(List<Activity> activities, bool dateHeaders)
    {
        // The identifier breaks ties, so that entries of one moment keep their places when a page is added.
        activities.Sort((a, b) => (b.CreatedAt, b.item.id).CompareTo((a.CreatedAt, a.item.id)));

        var rows = new List<object>();
        foreach (var day in activities.GroupBy(activity => Time.ToLocal(activity.CreatedAt).Date))
        {
            if (dateHeaders)
                rows.Add(new ProtoHeader(DateTimeHelper.ToString(day.Key), icon: ""));
            rows.AddRange(day);
        }

        ShowList(rows);
    }
}
