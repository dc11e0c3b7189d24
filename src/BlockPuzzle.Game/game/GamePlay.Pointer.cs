/*
 * Carries a tray shape from press to release and decides whether it lands on the board or goes
 * back. A press sets currentShape and lifts it at once, or in rotate mode starts a hold timer that
 * Update or the start of a drag turns into a lift. Moves steer the shape and set dragging;
 * LateUpdate then probes the square under it, and PreviewAt collects the target squares in
 * placeCells. The release reads that list: empty sends the shape back, otherwise the squares are
 * filled and PlaceRoutine takes over. Preview squares count as filled, so one preview must be
 * cleared before the next is built.
 */
namespace Project.Game;

/// <summary>Presses and drags on the tray shapes, and the preview of where a dragged shape lands.</summary>
public partial class GamePlay : IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>
    /// The timer runs only while holdingHand is set, which a press in rotate mode does. Reaching
    /// maxHoldingDuration lifts the shape without a drag; letting go earlier counts as a tap and
    /// may rotate it.
    /// </summary>
    protected override void Update()
    {
        if (!holdingHand) return;
        holdTime += Time.deltaTime;
        if (holdTime >= maxHoldingDuration && currentShape is not null)
        {
            holdingHand = false;
            holdTime = 0;
            LiftShape();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactCheck) return;
        AudioController.Play(SoundName.GrabBlock);
        // After a drop currentShape stays set until PlaceRoutine resumes from its first yield, so
        // a press in that gap is ignored instead of replacing it.
        if (currentShape is not null) return;
        // LiftShape aims at this point, and OnPointerUp compares it with the press position to
        // recognise a tap.
        lastPointer = eventData.pressPosition;
        var pressed = eventData.pointerCurrentRaycast.gameObject;
        var shape = pressed?.GetComponent<ShapeInfo>();
        if (shape is null || shape.transform.childCount == 0 || roundOver) return;
        // The round's length in the level-end report counts from its first touch.
        if (!SessionCounters.roundTouched)
        {
            SessionCounters.roundTouched = true;
            SessionCounters.roundStartTime = (int)Math.Round(Context.Time.time);
        }
        var store = DBController.Instance;
        if (store is not null && !store.TUTORIAL_PROP_ACTIVE && store.PLAY_TIME_NUM == 1)
            GameEventBus.Post(GameEventId.OnPoiterEventInGamePlay);
        // Set before the two calls below, since both read currentShape and do nothing while it is
        // null.
        currentShape = shape;
        ComputeLiftOffset();
        ImageForHighlight();
        // The move back to the tray from an earlier release may still be running and would compete
        // with the lift.
        shape.transform.DOKill();
        if (!shape.rotateMode) LiftShape();
        else holdingHand = true;
    }

    /// <summary>
    /// In rotate mode a drag ends the wait for the hold timer and lifts at once, so the gesture is
    /// no longer a possible rotation. A shape with canPlace off stays where it is.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (currentShape is null || !currentShape.canPlace) return;
        if (currentShape.rotateMode)
        {
            holdingHand = false;
            holdTime = 0;
            LiftShape();
            return;
        }
        currentShape.transform.DOKill();
        var world = screenToWorld(eventData.position);
        currentShape.transform.DOMove(new Vector3(world.X, world.Y + liftOffset, 0), 0.02f);
    }

    /// <summary>
    /// Only steers the shape and raises dragging; the preview waits for LateUpdate, when the shape
    /// has its position for the frame.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (currentShape is null || !currentShape.canPlace) return;
        lastPointer = eventData.position;
        followMove.Follow(currentShape.transform, HeldAt(eventData.position), 0.02f);
        dragging = true;
    }

    /// <summary>Where a held shape stands for a pointer at the screen point: above it by the lift, kept within the sides.</summary>
    private Vector3 HeldAt(Vector2 screen)
    {
        // With dragClampX at 3, a pointer at world x 4.2 holds the shape at 3 and one at -5 holds
        // it at -3. The height has no limit here.
        var world = screenToWorld(screen);
        return new Vector3(Math.Clamp(world.X, -dragClampX, dragClampX), world.Y + liftOffset, 0);
    }

    /// <summary>
    /// The release decides where a carried shape goes. A quick flick brings its moves and its release
    /// within a frame or two, before the shape has caught up with the pointer or been carried at all:
    /// a release past the drag distance from the press puts the held shape where that pointer holds it.
    /// A press let go where it was made (a tap) carries nothing.
    /// </summary>
    private bool PutAtRelease(PointerEventData eventData)
    {
        if (currentShape is null || !currentShape.canPlace) return false;
        if (!dragging && !Context.EventSystem.FarEnoughToDrag(eventData.pressPosition, eventData.position)) return false;
        var shape = currentShape.transform;
        // A lift tween still running would carry the shape off the release point. The lifted size
        // is set again because a quick release in rotate mode can come before any lift.
        shape.DOKill();
        ShowLifted();
        shape.position = HeldAt(eventData.position);
        return true;
    }

    // Runs after this frame's moves, so the preview is taken under the shape where it is drawn,
    // also on the frames where the pointer rests and no drag step comes.
    protected override void LateUpdate()
    {
        if (dragging) FollowDraggedShape();
    }

    /// <summary>Previews the dragged shape at the square under its first block as the shape stands now.</summary>
    private void FollowDraggedShape()
    {
        if (currentShape is null || !currentShape.canPlace) return;
        var hit = currentShape.firstBlock is { } first ? ProbeSquare(first.block.position) : null;
        if (hit is not null)
        {
            // Resting over the same square keeps the preview as it is. A failed preview resets
            // hoverCell to null, so that square is tried again on the next frame.
            if (hoverCell is not null && hoverCell == hit.gameObject) return;
            hoverCell = hit.gameObject;
            PreviewAt(hit.gameObject);
        }
        else if (hoverCell is not null || placeCells.Count > 0)
        {
            ClearPreview();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Context.Log.Debug("OnPointerUp1");
        if (currentShape is null) return;
        // The last preview may belong to an earlier position, so it is redone at the release point
        // before placeCells is read below. Dragging is dropped only afterwards, which stops
        // LateUpdate from previewing again.
        if (PutAtRelease(eventData)) FollowDraggedShape();
        dragging = false;
        Context.Log.Debug($"OnPointerUp2 {placeCells.Count}");
        holdTime = 0;
        var rotator = RotateShapeController.Instance;
        // Tells a tap from a carry: OnDrag overwrites lastPointer and LiftShape zeroes it, so it
        // still equals the press position only if neither ran. The limit is on the squared
        // distance, so 1e-10 means 0.00001 screen units.
        if (Vector2.DistanceSquared(lastPointer, eventData.pressPosition) < 1e-10f && currentShape.rotateMode)
        {
            Context.Log.Debug("OnPointerUp3");
            if (rotator.rotatedMode)
            {
                Context.Log.Debug("OnPointerUp4");
                rotator.RotateShape(currentShape);
            }
        }
        holdingHand = false;
        // No target squares means no valid landing place. A tap that rotated the shape also ends
        // here and settles it back in its tray slot.
        if (placeCells.Count == 0)
        {
            Context.Log.Debug("OnPointerUp8");
            AudioController.Play(SoundName.SetBlock);
            ResetLocalPosCurrentShape();
            _blockShapeSpawner?.RecheckAfterRelease();
            return;
        }
        Context.Log.Debug("OnPointerUp5");
        // The charge needs the shape, so it comes before the despawn. Tweens are killed first too,
        // or they would go on moving an object already handed back to the pool.
        if (rotator.rotateModeIsActive) rotator.ChargeAndEndOnPlacement(currentShape);
        currentShape.transform.DOKill();
        Context.Pools.Despawn(currentShape.gameObject);
        // placeCells is left full on purpose: PlaceRoutine searches the completed lines with it,
        // paints its squares and then empties it.
        for (var i = 0; i < placeCells.Count; i++) placeCells[i].SetFilledBlock();
        StartCoroutine(PlaceRoutine());
    }

    /// <summary>
    /// Undoes ShowLifted at once and glides the shape to its parent's origin in 0.1 seconds. It
    /// also lets go of currentShape, so anything that needs the shape must run before this call.
    /// </summary>
    public void ResetLocalPosCurrentShape()
    {
        if (currentShape is null) return;
        currentShape.transform.DOKill();
        foreach (var block in currentShape.ShapeBlocks) block.block.localScale = Vector3.One;
        currentShape.transform.DOLocalMove(Vector3.Zero, 0.1f);
        currentShape.transform.localScale = Vector3.One;
        currentShape = null;
        dragging = false;
        hightlightImage.Clear();
    }

    /// <summary>
    /// Taken once per press and reused by each later move, so the shape keeps a constant height
    /// above the pointer. A shape without blocks leaves the previous offset in place.
    /// </summary>
    private void ComputeLiftOffset()
    {
        if (currentShape is null || currentShape.ShapeBlocks.Count == 0) return;
        liftOffset = HeldShapeLift.Of(currentShape, liftMargin);
    }

    private void LiftShape()
    {
        if (currentShape is null || !currentShape.canPlace) return;
        var target = screenToWorld(lastPointer);
        var shape = currentShape.transform;
        shape.DOKill();
        shape.DOLocalMove(Vector3.Zero, 0.01f);
        ShowLifted();
        shape.DOMove(new Vector3(target.X, target.Y + liftOffset, 0), 0.15f);
        // Marks the press as used up: after a lift by holding, the tap test in OnPointerUp no
        // longer matches and the release does not rotate the shape.
        lastPointer = Vector2.Zero;
    }

    // A held shape is drawn larger, its blocks a little apart.
    private void ShowLifted()
    {
        if (currentShape is null) return;
        // The blocks shrink inside the enlarged shape: 1.5 times 0.9 draws each at 1.35 of its
        // size while their spacing grows by 1.5, which leaves the gaps.
        currentShape.transform.localScale = new Vector3(1.5f);
        foreach (var block in currentShape.ShapeBlocks) block.block.localScale = new Vector3(0.9f);
    }

    /// <summary>The square whose hit area holds the point: a ray of no direction and length 1; switched-off squares are not found.</summary>
    public Block? ProbeSquare(Vector3 world)
    {
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 1f);
        return hit.collider is { } found ? found.GetComponent<Block>() : null;
    }

    /// <summary>
    /// Builds one entry per shape image, in the same order, because the preview and
    /// PaintPlacedCells pair entries with placeCells by index. With four images and three ids, the
    /// fourth entry gets id 0.
    /// </summary>
    public void ImageForHighlight()
    {
        hightlightImage.Clear();
        if (currentShape is null) return;
        for (var i = 0; i < currentShape.shapeImageList.Count; i++)
        {
            var id = i < currentShape.shapeImagesId.Count ? currentShape.shapeImagesId[i] : 0;
            hightlightImage.Add(new BlockImage { blockSprite = currentShape.shapeImageList[i].sprite, id = id });
        }
    }

    /// <summary>
    /// Collects the squares the held shape would cover with the given square as anchor. The squares
    /// are marked filled only after the loop, so the shape's own blocks never block one another.
    /// </summary>
    public void PreviewAt(GameObject hitSquare)
    {
        var square = hitSquare.GetComponent<Block>();
        if (square is null || currentShape is null) return;
        if (hoverBlock is null) hoverBlock = square;
        else if (hoverBlock != square)
        {
            hoverBlock = square;
            ClearPreview();
            // Keep the new square as hovered: forgetting it would rebuild the preview at the next
            // step over the same square, find its own ghost filled there and blank it for a frame.
            hoverCell = hitSquare;
        }
        if (square.isFilled)
        {
            ClearPreview();
            return;
        }
        var shape = currentShape;
        for (var i = 0; i < shape.ShapeBlocks.Count; i++)
        {
            var row = square.rowID + shape.ShapeBlocks[i].rowID + shape.startOffsetX;
            var column = square.columnID + shape.ShapeBlocks[i].columnID - shape.startOffsetY;
            if (row >= rowCount || row < 0 || column < 0 || column >= columnCount)
            {
                ClearPreview();
                return;
            }
            var index = Helper.Gameplay.GridHelper.ConvertToGridIndex(row, column, columnCount);
            // A position inside the row and column limits but past the end of the grid list is
            // skipped, and that block gets no target square.
            if (index >= blockGrid.Count) continue;
            var target = blockGrid[index];
            if (target is null || target.isFilled)
            {
                ClearPreview();
                return;
            }
            if (!placeCells.Contains(target)) placeCells.Add(target);
        }
        SetHighLightImage();
    }

    /// <summary>
    /// The filled mark lets the line search treat the previewed squares as occupied. A square
    /// without a matching image entry gets null.
    /// </summary>
    public void SetHighLightImage()
    {
        for (var i = 0; i < placeCells.Count; i++)
        {
            placeCells[i].SetHighlightImage(i < hightlightImage.Count ? hightlightImage[i].blockSprite : null);
            placeCells[i].isFilled = true;
        }
        PreviewLines();
    }

    private void PreviewLines()
    {
        previewRows.Clear();
        previewColumns.Clear();
        FindCompletedLines(previewRows, previewColumns);
        GlowShapeBlocks(previewRows, previewColumns);
        HighlightLines(previewRows, previewColumns);
    }

    /// <summary>
    /// Block ids are relative to the shape, so the square under its first block gives the shift to
    /// board rows and columns. If that block has row 0 and lies over board row 4, a block with row
    /// 2 belongs to board row 6.
    /// </summary>
    private void GlowShapeBlocks(List<int> rows, List<int> columns)
    {
        if (currentShape is null || currentShape.ShapeBlocks.Count == 0) return;
        var shape = currentShape;
        var under = ProbeSquare(shape.ShapeBlocks[0].block.position);
        if (under is null) return;
        var rowShift = under.rowID - shape.ShapeBlocks[0].rowID;
        var columnShift = under.columnID - shape.ShapeBlocks[0].columnID;
        for (var i = 0; i < shape.ShapeBlocks.Count && i < shape.highlightBlocks.Count; i++)
        {
            var block = shape.ShapeBlocks[i];
            if (rows.Count > 0)
            {
                if (rows.Contains(block.rowID + rowShift)) shape.highlightBlocks[i].OnEffect();
            }
            else if (columns.Count > 0)
            {
                if (columns.Contains(block.columnID + columnShift)) shape.highlightBlocks[i].OnEffect();
            }
            else
            {
                ClearShapeGlow();
                return;
            }
        }
    }

    public void HighlightLines(List<int> rows, List<int> columns)
    {
        if (rows.Count > 0) HighlightRows(rows);
        if (columns.Count > 0) HighlightColumns(columns);
    }

    /// <summary>
    /// Squares join lineHighlightCells without a duplicate check, so one where a completed row and
    /// column cross is listed twice and opened more than once.
    /// </summary>
    private void HighlightRows(List<int> rows)
    {
        for (var r = 0; r < rows.Count; r++)
            for (var i = 0; i < blockGrid.Count; i++)
                if (blockGrid[i].rowID == rows[r]) lineHighlightCells.Add(blockGrid[i]);
        OpenHighlights();
    }

    private void HighlightColumns(List<int> columns)
    {
        for (var c = 0; c < columns.Count; c++)
            for (var k = 0; k < rowCount; k++)
            {
                var index = columns[c] + k * columnCount;
                if (index < blockGrid.Count) lineHighlightCells.Add(blockGrid[index]);
            }
        OpenHighlights();
    }

    private void OpenHighlights()
    {
        for (var i = 0; i < lineHighlightCells.Count; i++) lineHighlightCells[i].OpenHighlight();
    }

    /// <summary>
    /// Can run halfway through PreviewAt, so StopHighlighting may also reach squares that were
    /// collected but not yet painted. They must be visited before the list is emptied.
    /// </summary>
    public void ClearPreview()
    {
        for (var i = 0; i < placeCells.Count; i++) placeCells[i].StopHighlighting();
        hoverCell = null;
        placeCells.Clear();
        ClearLineHighlights();
        ClearShapeGlow();
    }

    public void ClearLineHighlights()
    {
        for (var i = 0; i < lineHighlightCells.Count; i++) lineHighlightCells[i].OffHighlight();
        lineHighlightCells.Clear();
    }

    public void ClearShapeGlow()
    {
        if (currentShape is null) return;
        for (var i = 0; i < currentShape.shapeImageList.Count && i < currentShape.highlightBlocks.Count; i++)
            currentShape.highlightBlocks[i].OffEffect();
    }
}
