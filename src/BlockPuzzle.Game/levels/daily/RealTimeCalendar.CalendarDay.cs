using System.Globalization;

public partial class RealTimeCalendar
{
    /// <summary>One cell of the month grid, made once and relabelled for every month.</summary>
    public class CalendarDay
    {
        private static readonly Color OpenLabel = new(1f, 1f, 1f, 1f);
        private static readonly Color LockedLabel = new(0.5f, 0.5f, 0.5f, 1f);

        /// <summary>Day of the shown month from 0; negative before day 1, at or above the day count after the last day.</summary>
        public int DayIndex;
        public bool IsCompleted;
        public bool IsInMonth;

        /// <summary>The map number of the cell's record; -1 outside the month.</summary>
        public int MapId;

        public readonly GameObject objCell;
        public readonly GameObject? objMarker;
        public readonly Selectable? selCell;
        private readonly Image? face;

        public CalendarDay(int dayIndex, bool completed, bool inMonth, GameObject cell)
        {
            DayIndex = dayIndex;
            IsCompleted = completed;
            IsInMonth = inMonth;
            objCell = cell;
            TxtDay = cell.GetComponentInChildren<Text>();
            objMarker = FirstImageBelow(cell);
            selCell = cell.GetComponent<Selectable>();
            face = cell.GetComponent<Image>();
            SetInteractable(true);
            SetCompleted(completed);
            SetDay(dayIndex);
        }

        /// <summary>The day-number label: the first active text on the cell or below it.</summary>
        public Text? TxtDay { get; set; }

        public void SetDay(int dayIndex)
        {
            DayIndex = dayIndex;
            if (TxtDay is not null) TxtDay.text = IsInMonth ? (dayIndex + 1).ToString(CultureInfo.InvariantCulture) : "";
        }

        public void SetInteractable(bool on)
        {
            if (selCell is not null) selCell.interactable = on;
            if (TxtDay is not null) TxtDay.color = on ? OpenLabel : LockedLabel;
        }

        public void SetCompleted(bool completed)
        {
            IsCompleted = completed;
            objMarker?.SetActive(completed);
        }

        /// <summary>Tints the cell's own picture.</summary>
        public void Paint(Color color)
        {
            if (face is not null) face.color = color;
        }

        // Depth first, inactive ones too, skipping the cell's own picture.
        private static GameObject? FirstImageBelow(GameObject cell)
        {
            foreach (var image in cell.GetComponentsInChildren<Image>(includeInactive: true))
                if (image.gameObject != cell) return image.gameObject;
            return null;
        }
    }
}
