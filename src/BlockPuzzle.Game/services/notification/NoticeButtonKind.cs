/// <summary>Which background picture a notice button gets.</summary>
public enum NoticeButtonKind
{
    Cancel = 0,
    Agree = 1,
}
