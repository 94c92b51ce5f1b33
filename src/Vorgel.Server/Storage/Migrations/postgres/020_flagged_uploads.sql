CREATE TABLE flagged_uploads (
    id BIGSERIAL PRIMARY KEY,
    user_id TEXT NOT NULL,
    record_id TEXT,
    chall_index INTEGER NOT NULL,
    claimed_dollars INTEGER NOT NULL,
    replayed_dollars INTEGER,
    claimed_replay TEXT NOT NULL,
    replayed_replay TEXT,
    reason TEXT NOT NULL,
    created_at BIGINT NOT NULL
);

CREATE INDEX flagged_uploads_created ON flagged_uploads (created_at);
CREATE INDEX flagged_uploads_by_user ON flagged_uploads (user_id);
