CREATE TABLE battle_records (
    record_id INTEGER PRIMARY KEY AUTOINCREMENT,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    stage INTEGER NOT NULL,
    replay TEXT NOT NULL,
    final_dollars INTEGER NOT NULL,
    is_ghost INTEGER NOT NULL DEFAULT 0,
    ghost_key TEXT UNIQUE,
    created_at INTEGER NOT NULL
);

CREATE INDEX battle_records_recent ON battle_records (is_ghost, record_id);
CREATE INDEX battle_records_by_stage ON battle_records (is_ghost, stage);

CREATE TABLE battle_matches (
    match_id INTEGER PRIMARY KEY AUTOINCREMENT,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    record_id INTEGER NOT NULL REFERENCES battle_records (record_id) ON DELETE CASCADE,
    opponent_id TEXT NOT NULL,
    stage INTEGER NOT NULL,
    opponent_dollars INTEGER NOT NULL,
    issued_at INTEGER NOT NULL,
    expires_at INTEGER NOT NULL,
    settled_at INTEGER,
    my_dollars INTEGER,
    cups INTEGER,
    week_id INTEGER,
    weekly_cups INTEGER,
    lifetime_cups INTEGER
);

CREATE INDEX battle_matches_latest ON battle_matches (user_id, match_id);
CREATE INDEX battle_matches_by_record ON battle_matches (user_id, record_id, match_id);

CREATE TABLE cup_totals (
    user_id TEXT PRIMARY KEY REFERENCES users (user_id) ON DELETE CASCADE,
    lifetime_cups INTEGER NOT NULL
);

CREATE TABLE weekly_cups (
    week_id INTEGER NOT NULL,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    cups INTEGER NOT NULL,
    reached_at INTEGER NOT NULL,
    battles INTEGER NOT NULL,
    PRIMARY KEY (week_id, user_id)
);

CREATE INDEX weekly_cups_ranking ON weekly_cups (week_id, cups DESC, reached_at, user_id);

CREATE TABLE cup_weeks (
    week_id INTEGER PRIMARY KEY,
    closed_at INTEGER NOT NULL,
    players INTEGER NOT NULL
);

CREATE TABLE week_ranks (
    week_id INTEGER NOT NULL,
    rank INTEGER NOT NULL,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    cups INTEGER NOT NULL,
    PRIMARY KEY (week_id, rank)
);

CREATE TABLE legends (
    week_id INTEGER PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    cups INTEGER NOT NULL
);

CREATE TABLE week_rewards (
    week_id INTEGER NOT NULL,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    rank INTEGER NOT NULL,
    rubies INTEGER NOT NULL,
    paid_at INTEGER,
    PRIMARY KEY (week_id, user_id)
);

CREATE INDEX week_rewards_unpaid ON week_rewards (user_id, paid_at);
