CREATE TABLE battle_records (
    record_id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    stage BIGINT NOT NULL,
    replay TEXT NOT NULL,
    final_dollars BIGINT NOT NULL,
    is_ghost BIGINT NOT NULL DEFAULT 0,
    ghost_key TEXT UNIQUE,
    created_at BIGINT NOT NULL
);

CREATE INDEX battle_records_recent ON battle_records (is_ghost, record_id);
CREATE INDEX battle_records_by_stage ON battle_records (is_ghost, stage);

CREATE TABLE battle_matches (
    match_id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    record_id BIGINT NOT NULL REFERENCES battle_records (record_id) ON DELETE CASCADE,
    opponent_id TEXT NOT NULL,
    stage BIGINT NOT NULL,
    opponent_dollars BIGINT NOT NULL,
    issued_at BIGINT NOT NULL,
    expires_at BIGINT NOT NULL,
    settled_at BIGINT,
    my_dollars BIGINT,
    cups BIGINT,
    week_id BIGINT,
    weekly_cups BIGINT,
    lifetime_cups BIGINT
);

CREATE INDEX battle_matches_latest ON battle_matches (user_id, match_id);
CREATE INDEX battle_matches_by_record ON battle_matches (user_id, record_id, match_id);

CREATE TABLE cup_totals (
    user_id TEXT PRIMARY KEY REFERENCES users (user_id) ON DELETE CASCADE,
    lifetime_cups BIGINT NOT NULL
);

CREATE TABLE weekly_cups (
    week_id BIGINT NOT NULL,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    cups BIGINT NOT NULL,
    reached_at BIGINT NOT NULL,
    battles BIGINT NOT NULL,
    PRIMARY KEY (week_id, user_id)
);

CREATE INDEX weekly_cups_ranking ON weekly_cups (week_id, cups DESC, reached_at, user_id);

CREATE TABLE cup_weeks (
    week_id BIGINT PRIMARY KEY,
    closed_at BIGINT NOT NULL,
    players BIGINT NOT NULL
);

CREATE TABLE week_ranks (
    week_id BIGINT NOT NULL,
    rank BIGINT NOT NULL,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    cups BIGINT NOT NULL,
    PRIMARY KEY (week_id, rank)
);

CREATE TABLE legends (
    week_id BIGINT PRIMARY KEY,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    cups BIGINT NOT NULL
);

CREATE TABLE week_rewards (
    week_id BIGINT NOT NULL,
    user_id TEXT NOT NULL REFERENCES users (user_id) ON DELETE CASCADE,
    rank BIGINT NOT NULL,
    rubies BIGINT NOT NULL,
    paid_at BIGINT,
    PRIMARY KEY (week_id, user_id)
);

CREATE INDEX week_rewards_unpaid ON week_rewards (user_id, paid_at);
