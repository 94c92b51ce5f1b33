CREATE TABLE score_log (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    received_at BIGINT NOT NULL,
    device_id TEXT NOT NULL,
    challenge_id INTEGER NOT NULL,
    earn_coin BIGINT NOT NULL,
    target_coin BIGINT NOT NULL,
    win_status INTEGER NOT NULL,
    gameversion TEXT NOT NULL,
    mode INTEGER NOT NULL
);

CREATE INDEX score_log_by_time ON score_log (received_at);

CREATE TABLE analytics (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    received_at BIGINT NOT NULL,
    game_id TEXT NOT NULL,
    device_id TEXT NOT NULL,
    event_name TEXT NOT NULL,
    gameversion TEXT NOT NULL
);

CREATE INDEX analytics_by_time ON analytics (received_at);
