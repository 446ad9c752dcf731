using System.Globalization;

// Energy: one unit back every ENERGY_RESTORE_DURATION seconds of wall-clock time, up to MAX_ENERGY,
// also while the application is closed (the due time is stored and credited on return).
public sealed partial class SaveData
{
    private DateTime nextEnergyTime, lastAddedTime;

    // The running copies of the regeneration routine. A copy stops silently when its host object is
    // deactivated, so "restoring" is read from the copies themselves rather than from a flag that
    // such a stop would leave set.
    private readonly List<Routine> restorers = new();

    // PERF: texts and stored times are formatted only when they change.
    private string energyText = "", timerText = "";
    private int shownEnergy = int.MinValue, shownTimerSeconds = int.MinValue;
    private DateTime savedNext, savedLast;
    private bool timesSaved;

    /// <summary>The chapter screen, once it exists.</summary>
    public IEnergyDisplay? energyDisplay;

    /// <summary>A regeneration routine is running.</summary>
    public bool restoring
    {
        get
        {
            foreach (var r in restorers)
                if (!r.IsDone) return true;
            return false;
        }
    }

    public DateTime NextEnergyTime => nextEnergyTime;
    public DateTime LastAddedTime => lastAddedTime;

    public void LoadEnergy()
    {
        nextEnergyTime = NoLaterThanOnePeriod(SaveKeys.NextEnergyTime, StringToDate(World.Prefs.GetString(SaveKeys.NextEnergyTime)));
        lastAddedTime = NoLaterThanOnePeriod(SaveKeys.LastAddedTime, StringToDate(World.Prefs.GetString(SaveKeys.LastAddedTime)));
    }

    /// <summary>
    /// A stored time later than a period from now was written under a clock set ahead (or edited):
    /// it would hold the energy back for years, and near the calendar's end adding a period to it
    /// throws. It is brought back to now plus one period, with a warning naming the key.
    /// </summary>
    private DateTime NoLaterThanOnePeriod(string key, DateTime stored)
    {
        DateTime latest = World.Clock.Now.AddSeconds(Const.ENERGY_RESTORE_DURATION);
        if (stored <= latest) return stored;
        World.Log.Warning($"Saved {key} {DateToString(stored)} is later than a period from now; {DateToString(latest)} is used.");
        return latest;
    }

    public void SaveEnergy()
    {
        if (timesSaved && savedNext == nextEnergyTime && savedLast == lastAddedTime) return;
        World.Prefs.SetString(SaveKeys.NextEnergyTime, DateToString(nextEnergyTime));
        World.Prefs.SetString(SaveKeys.LastAddedTime, DateToString(lastAddedTime));
        savedNext = nextEnergyTime;
        savedLast = lastAddedTime;
        timesSaved = true;
    }

    /// <summary>
    /// The stored time text in the general date form of the invariant culture (as it is written),
    /// or, for a file written before times were stored that way, of the device's locale; now when it
    /// is empty. A text that parses neither way also counts as now, with a warning: the energy count
    /// itself is stored apart and never lost.
    /// </summary>
    public DateTime StringToDate(string? date)
    {
        if (string.IsNullOrEmpty(date)) return World.Clock.Now;
        if (DateTime.TryParseExact(date, "G", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)) return parsed;
        if (DateTime.TryParse(date, CultureInfo.CurrentCulture, DateTimeStyles.None, out parsed)) return parsed;
        World.Log.Warning($"Energy time \"{date}\" cannot be read in the current locale; counting from now.");
        return World.Clock.Now;
    }

    public DateTime AddDuration(DateTime time, int duration) => time.AddSeconds(duration);

    /// <summary>Starts a copy of the regeneration routine on <paramref name="host"/>; it stops with that object.</summary>
    public Routine StartRestoring(Component host)
    {
        restorers.RemoveAll(static r => r.IsDone);
        var routine = host.StartRoutine(RestoreRoutine());
        if (!routine.IsDone) restorers.Add(routine);
        return routine;
    }

    /// <summary>Run it through <see cref="StartRestoring"/> so that <see cref="restoring"/> sees it.</summary>
    public IEnumerator RestoreRoutine()
    {
        UpdateTimer();
        UpdateEnergy();
        while (Energy < Const.MAX_ENERGY)
        {
            DateTime now = World.Clock.Now;
            DateTime due = nextEnergyTime;
            bool credited = false;
            // The next unit is due a period after the later of the last due time and the last
            // crediting, so a clock set back never pays more than one unit for that stretch.
            while (now > due && Energy < Const.MAX_ENERGY)
            {
                Energy += 1;
                if (lastAddedTime > due) due = lastAddedTime;
                due = AddDuration(due, Const.ENERGY_RESTORE_DURATION);
                credited = true;
            }
            if (credited)
            {
                nextEnergyTime = due;
                lastAddedTime = World.Clock.Now;
            }
            UpdateTimer();
            UpdateEnergy();
            SaveEnergy();
            yield return null;
        }
    }

    /// <summary>Spends one unit to start a run, from the chapter card; false when there is none to spend.</summary>
    public bool UseEnergy(Component routineHost)
    {
        if (Energy <= 0) return false;
        Energy -= 1;
        if (restoring) return true;
        if (Energy + 1 == Const.MAX_ENERGY) nextEnergyTime = AddDuration(World.Clock.Now, Const.ENERGY_RESTORE_DURATION);
        StartRestoring(routineHost);
        return true;
    }

    /// <summary>Grants one unit now when below the cap (a button or an advertisement reward).</summary>
    public void RefreshEnergy()
    {
        if (Energy >= Const.MAX_ENERGY) return;
        Energy += 1;
        UpdateEnergy();
        UpdateTimer();
        if (!restoring) StartRestoring(this);
    }

    public void UpdateEnergy()
    {
        if (shownEnergy != Energy)
        {
            shownEnergy = Energy;
            energyText = Energy + "/" + Const.MAX_ENERGY;
        }
        energyDisplay?.ShowEnergy(energyText);
    }

    public void UpdateTimer()
    {
        if (Energy >= Const.MAX_ENERGY) timerText = "";
        else
        {
            // Whole minutes rather than the minutes component, so a wait of an hour or more (after
            // the clock was set back) does not read as a few seconds.
            TimeSpan span = nextEnergyTime - World.Clock.Now;
            int minutes = (int)span.TotalMinutes;
            int seconds = minutes * 60 + span.Seconds;
            if (seconds != shownTimerSeconds || timerText.Length == 0)
            {
                shownTimerSeconds = seconds;
                timerText = string.Format(CultureInfo.CurrentCulture, "{0:0}:{1:00}", minutes, span.Seconds);
            }
        }
        energyDisplay?.ShowEnergyTimer(timerText);
    }

    /// <summary>The general date form of the invariant culture (MM/dd/yyyy HH:mm:ss), so a save reads the same in every locale.</summary>
    private static string DateToString(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);
}
